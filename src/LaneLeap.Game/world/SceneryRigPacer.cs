using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.World;

/// <summary>
/// Sets the scenery rig's forward rate each frame so the rig stays level with the player's car,
/// whatever its speed: the scenery window then always surrounds the car.
/// </summary>
public sealed class SceneryRigPacer : Component, IUpdate
{
    public EffectCameramoove? Rig;
    /// <summary>How far ahead of the car the rig runs.</summary>
    public float Lead;

    public SceneryRigPacer() => UpdateOrder = UpdateOrders.SceneryRigPacer;

    public void Update()
    {
        if (Rig is null || Gamemanager.Instance.CurrentCar is not { } car || car == null) return;
        float gap = car.Transform.Position.Z + Lead - Rig.Transform.Position.Z;
        // The rig advances graundspeed x step x 2 per frame.
        Rig.graundspeed = MathF.Max(0f, gap) / (2f * Time.FixedDeltaTime);
    }
}
