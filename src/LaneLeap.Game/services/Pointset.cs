using System.Globalization;
using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Services;

/// <summary>
/// Authoring tool: lays a block's waypoints from copies of <see cref="gb"/>, evenly spaced along z
/// at <see cref="gape"/>, from the start marker's distance to the end marker's, as children of the
/// tool named "Waypoint--" and their number.
/// </summary>
public sealed class Pointset : Component
{
    public const string WaypointPrefix = "Waypoint--";

    public Transform? Startpoint;
    public Transform? lastpoint;
    /// <summary>Template of one waypoint.</summary>
    public Template? gb;
    public float gape;
    /// <summary>z of the next waypoint.</summary>
    public float temp;
    /// <summary>Number of the next waypoint.</summary>
    public int i;
    public bool start;

    /// <summary>
    /// Lays the waypoints still missing. The run carries on from <see cref="temp"/> and
    /// <see cref="i"/>, so running it again lays nothing new.
    /// </summary>
    public void Lay()
    {
        if (!start || gb is null || Startpoint is null || lastpoint is null) return;
        // A spacing of zero or less would never reach the end.
        if (!(gape > 0f)) return;
        float length = MathF.Abs(lastpoint.LocalPosition.Z) - MathF.Abs(Startpoint.LocalPosition.Z);
        var origin = Transform.Position;
        while (temp < length)
        {
            var point = Place(gb);
            point.Transform.Position = new Vector3(origin.X, origin.Y, temp);
            point.Name = WaypointPrefix + i.ToString(CultureInfo.InvariantCulture);
            i++;
            temp += gape;
        }
    }

    private SceneObject Place(Template template) => Owner.IsLive
        ? Instantiate(template, Vector3.Zero, Quaternion.Identity, Owner)
        : Owner.AddChild(template.Build(Vector3.Zero, Quaternion.Identity));
}
