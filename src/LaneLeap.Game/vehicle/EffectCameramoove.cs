/*
 * Moves its own Transform along Z while Gamestart matches gamestartinplay, and calls DoPolling as
 * it passes marks spaced Distance apart.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Vehicle;

/// <summary>Pushes a camera rig forward at a constant rate and recycles scenery as it goes.</summary>
public sealed class EffectCameramoove : Component, IUpdate
{
    public float graundspeed;
    public bool gamestartinplay;
    private Vector3 currentp;
    public int Distance;
    private int TempDistance;

    protected override void Start() => TempDistance = Distance;

    public void Update()
    {
        if (Gamemanager.Instance.Gamestart != gamestartinplay) return;
        float step = Time.FixedDeltaTime;
        var position = Transform.Position;
        currentp = position with { Z = position.Z + graundspeed * step * 2f };
        // The factor reaches 1 from a step of 0.01 upwards, so the whole move is then made at
        // once.
        Transform.Position = Vector3.Lerp(position, currentp, Math.Clamp(step * 100f, 0f, 1f));
        if (Transform.Position.Z >= TempDistance)
        {
            // Adding to the old mark keeps the spacing even: 50, 100, 150 for a Distance of 50.
            TempDistance += Distance;
            Enviroment1.Instance.DoPolling();
        }
    }
}
