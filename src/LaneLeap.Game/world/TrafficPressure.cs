using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.World;

/// <summary>
/// Traffic starts sparse and thickens as the player keeps going: the road's countdown length
/// (<see cref="Pathgeneration.Maxdifficaly"/> minus <see cref="Pathgeneration.Difficalyvalue"/>) steps down
/// from <see cref="Gentlest"/> to <see cref="Densest"/>, one step for every <see cref="StepSeconds"/> of play.
/// The countdown itself is untouched: it reads the new length at its next reset, so the car that the
/// road's own scene values ask for at the first recycling still comes at once.
/// </summary>
public sealed class TrafficPressure : Component, IUpdate
{
    public Pathgeneration? Road;
    /// <summary>Countdown length from GO: a car every third recycling.</summary>
    public int Gentlest = 2;
    /// <summary>The end of the ramp: a car every recycling.</summary>
    public int Densest;
    public float StepSeconds = 40f;

    private float _played;

    /// <summary>Scaled seconds of live run so far; a revive or the next mission carries on from here.</summary>
    public float Played => _played;

    /// <summary>The countdown length for the play so far.</summary>
    public int LengthAfter(float played) =>
        Math.Max(Densest, Gentlest - (int)(played / MathF.Max(StepSeconds, 1e-3f)));

    public void Update()
    {
        if (Road is null || !Gamemanager.Instance.Gamestart) return;
        _played += Time.DeltaTime;
        Road.Difficalyvalue = Road.Maxdifficaly - LengthAfter(_played);
    }
}
