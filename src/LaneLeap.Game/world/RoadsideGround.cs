using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// The ground under the road's sides as one long strip that keeps pace with the camera, in place
/// of a strip per road block: one draw whatever the number of blocks in view. The road runs along
/// +z at height 0, so only z moves.
/// </summary>
public sealed class RoadsideGround : Component, ILateUpdate
{
    /// <summary>How far the strip starts behind the camera; the strip's length must reach past the far plane beyond that.</summary>
    public float Behind;

    public void LateUpdate()
    {
        if (Runtime.Rendering.MainCamera is not { } camera) return;
        Transform.Position = new Vector3(0f, 0f, camera.Transform.Position.Z - Behind);
    }
}
