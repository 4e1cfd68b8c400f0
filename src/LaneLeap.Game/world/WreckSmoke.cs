using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Smoke over a wreck: a fixed set of small cubes that rise, swell, drift and fade in a loop,
/// staggered so one is always starting. Fading steps through shared materials of falling opacity,
/// so puffs need no material of their own and the loop allocates nothing.
/// </summary>
public sealed class WreckSmoke : Component, IUpdate
{
    // Set by the template.
    public Transform[] Puffs = Array.Empty<Transform>();
    public MeshRenderer[] Renderers = Array.Empty<MeshRenderer>();
    /// <summary>Materials from most to least opaque.</summary>
    public Material[] Fades = Array.Empty<Material>();
    public Vector3 Source;
    public float Lifetime = 1f;
    public float Rise;
    public float StartSize;
    public float EndSize;
    public float Drift;
    public float Spin;

    private float _clock;

    /// <summary>Each showing of the wreck starts the loop afresh.</summary>
    protected override void OnEnable()
    {
        _clock = 0f;
        Place();
    }

    public void Update()
    {
        _clock += Time.DeltaTime;
        if (_clock >= Lifetime) _clock -= Lifetime;
        Place();
    }

    private void Place()
    {
        int count = Puffs.Length;
        for (int i = 0; i < count; i++)
        {
            float age = (_clock + Lifetime * i / count) % Lifetime / Lifetime;
            float side = (i & 1) == 0 ? 1f : -1f;
            var puff = Puffs[i];
            puff.LocalPosition = Source + new Vector3(side * Drift * age, Rise * age, 0f);
            puff.LocalScale = new Vector3(StartSize + (EndSize - StartSize) * age);
            puff.LocalRotation = EulerMath.FromEuler(0f, Spin * age + 37f * i, 0f);
            if (Fades.Length > 0) Renderers[i].Material = Fades[Math.Min((int)(age * Fades.Length), Fades.Length - 1)];
        }
    }
}
