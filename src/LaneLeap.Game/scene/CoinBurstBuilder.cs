using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Scene;

/// <summary>The coin images that burst from the car to the coin counter when a jump earns coins.</summary>
public static class CoinBurstBuilder
{
    public const int CoinsPerBurst = 4;
    public const float CoinSize = 74f;
    public const float SpreadSeconds = 0.25f;
    public const float FlightSeconds = 0.6f;

    // Spread points around the middle of the screen, measured from the canvas centre.
    private static readonly Vector2[] Spread = { new(-150f, 120f), new(150f, 120f), new(-70f, 240f), new(70f, 240f) };

    /// <summary>Two bursts' worth of coins on the canvas; awards alternate between the two halves.</summary>
    public static CoinEffect[] Build(SceneObject canvasRoot, Camera camera)
    {
        var canvas = canvasRoot.GetComponent<Canvas>()!;
        var counter = Point(canvasRoot, "CoinCounterTarget", CounterCentre());
        var targets = new UiRect[Spread.Length];
        for (int k = 0; k < Spread.Length; k++) targets[k] = Point(canvasRoot, "CoinSpread" + k, Spread[k]);

        var spreadCurve = new AnimationCurve((0f, 0f), (0.1f, 0.22f), (1f, 1f));
        var flightCurve = new AnimationCurve((0f, 0f), (0.05f, 0.16f), (1f, 1f));
        var coins = new CoinEffect[CoinsPerBurst * 2];
        for (int i = 0; i < coins.Length; i++)
        {
            var obj = canvasRoot.AddChild(new SceneObject("BurstCoin" + i));
            obj.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CoinSize, CoinSize));
            var image = obj.AddComponent<UiImage>();
            image.Texture = InterfaceArt.Shared.Coin;
            image.Enabled = false;
            var coin = obj.AddComponent<CoinEffect>();
            coin.canvas = canvas;
            coin.Cam = camera;
            coin.Targetpos = counter;
            coin.Target = targets;
            coin.Expand = spreadCurve;
            coin.animation = flightCurve;
            coin.Coin = obj;
            coin.Duration = SpreadSeconds;
            coin.LongDuration = FlightSeconds;
            coins[i] = coin;
        }
        return coins;
    }

    // Where the coin counter's icon sits, from the canvas centre.
    private static Vector2 CounterCentre() =>
        new(-Canvas.ReferenceResolution.X * 0.5f + HudStyle.Margin + 46f, Canvas.ReferenceResolution.Y * 0.5f - HudStyle.Margin - 46f);

    private static UiRect Point(SceneObject parent, string name, Vector2 at)
    {
        var obj = parent.AddChild(new SceneObject(name));
        return obj.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), at, Vector2.One);
    }
}
