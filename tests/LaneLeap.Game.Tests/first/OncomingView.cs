using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.First;

/// <summary>
/// Watches oncoming traffic through the game's camera: when each car is first seen in the window
/// below the heads-up display and in front of the fog, and when it reaches the player's car.
/// </summary>
internal sealed class OncomingView
{
    /// <summary>Closer than this along the road, a traffic car has reached the player.</summary>
    public const float MeetDistance = 0.2f;

    private readonly Dictionary<SceneObject, double> _firstSeen = new();
    private readonly HashSet<SceneObject> _met = new();
    private readonly List<SceneObject> _cars = new();

    public List<(double Warning, bool TopSpeed)> Warnings { get; } = new();

    /// <summary>Looks once, after a frame: call from inside the runtime.</summary>
    public void Look(float screenWidth, float screenHeight)
    {
        var camera = Gamemanager.Instance.maincamera!;
        var player = Carcuntroller.Instance;
        float hudBottom = HudBottomFromTop(screenWidth, screenHeight) / screenHeight;
        float fogEnd = camera.Runtime.Scenes.ActiveScene.RenderSettings.Fog ? camera.Runtime.Scenes.ActiveScene.RenderSettings.FogEnd : camera.FarClip;
        double now = player.Runtime.Time.TimeAsDouble;
        _cars.Clear();
        _cars.AddRange(Cargenerate.Instance.Allcar);
        foreach (var car in _cars)
        {
            if (car == null || _met.Contains(car)) continue;
            var position = car.Transform.Position;
            if (position.Z - player.Transform.Position.Z <= MeetDistance)
            {
                _met.Add(car);
                double seen = _firstSeen.TryGetValue(car, out var t) ? t : now;
                Warnings.Add((now - seen, player.Currentspeed >= player.Handling!.carMaxSpeed));
                continue;
            }
            if (!_firstSeen.ContainsKey(car) && Visible(camera, position, hudBottom, fogEnd)) _firstSeen[car] = now;
        }
    }

    private static bool Visible(Camera camera, Vector3 position, float hudBottom, float fogEnd)
    {
        // The roof: the part of a car that shows first over the road.
        var v = camera.WorldToViewportPoint(position + new Vector3(0f, 0.06f, 0f));
        float fromTop = 1f - v.Y;
        return v.Z > camera.NearClip && v.Z < fogEnd && v.X is >= 0f and <= 1f && fromTop >= hudBottom && fromTop <= 1f;
    }

    /// <summary>Pixels from the window's top to the lowest edge of the run's top panels.</summary>
    public static float HudBottomFromTop(float screenWidth, float screenHeight)
    {
        var hud = Gamemanager.Instance.Runtime.Scenes.ActiveScene.Find(HudBuilder.RootName)!;
        float lowest = Canvas.ReferenceResolution.Y;
        Lowest(hud, ref lowest);
        var (scale, offset) = Canvas.Fit(screenWidth, screenHeight);
        return screenHeight - (offset.Y + lowest * scale);
    }

    private static void Lowest(SceneObject node, ref float lowest)
    {
        // The speed streaks are thin and faint at the window's edges: they do not hide the road.
        if (!node.ActiveInHierarchy || node.Name == SpeedLinesBuilder.HolderName) return;
        bool drawn = node.GetComponent<UiImage>() is { Enabled: true, Color.A: > 0f } || node.GetComponent<UiText>() is { Enabled: true };
        if (drawn && node.GetComponent<UiRect>() is { } rect)
        {
            var r = rect.CanvasRect;
            // Panels of the top edge only; a widget reaching below the middle is not part of them.
            if (r.Y > Canvas.ReferenceResolution.Y * 0.5f) lowest = MathF.Min(lowest, r.Y);
        }
        foreach (var child in node.Children) Lowest(child, ref lowest);
    }
}
