using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Services;

/// <summary>
/// A burst of small shards flying out and shrinking away: made once, replayed without allocating.
/// Runs in unscaled time so slow motion does not freeze it.
/// </summary>
public sealed class BurstEffect : Component, IUpdate
{
    public int Shards = 14;
    public float Speed = 0.9f;
    public float Seconds = 0.7f;
    public float ShardSize = 0.025f;
    public float Gravity = 2.5f;
    public Mesh? ShardMesh;
    public Material? ShardMaterial;

    private SceneObject[] _shards = Array.Empty<SceneObject>();
    private Vector3[] _velocity = Array.Empty<Vector3>();
    private float _elapsed = -1f;

    public bool IsPlaying => _elapsed >= 0f;

    protected override void Awake()
    {
        _shards = new SceneObject[Shards];
        _velocity = new Vector3[Shards];
        for (int n = 0; n < Shards; n++)
        {
            var shard = Owner.AddChild(new SceneObject("Shard"));
            var renderer = shard.AddComponent<MeshRenderer>();
            renderer.Mesh = ShardMesh;
            renderer.Material = ShardMaterial;
            shard.SetActive(false);
            _shards[n] = shard;
        }
    }

    /// <summary>Starts the burst at a world position.</summary>
    public void Play(Vector3 at)
    {
        Transform.Position = at;
        var random = Runtime.Random;
        for (int n = 0; n < _shards.Length; n++)
        {
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(0.3f, 1.2f), random.Range(-1f, 1f));
            _velocity[n] = Vector3.Normalize(direction) * Speed * random.Range(0.5f, 1f);
            _shards[n].Transform.LocalPosition = Vector3.Zero;
            _shards[n].Transform.LocalEulerAngles = new Vector3(random.Range(0f, 360f), random.Range(0f, 360f), 0f);
            _shards[n].SetActive(true);
        }
        _elapsed = 0f;
    }

    public void Play() => Play(Transform.Position);

    public void Update()
    {
        if (!IsPlaying) return;
        float dt = Time.UnscaledDeltaTime;
        _elapsed += dt;
        float life = Math.Clamp(1f - _elapsed / Seconds, 0f, 1f);
        for (int n = 0; n < _shards.Length; n++)
        {
            _velocity[n].Y -= Gravity * dt;
            var t = _shards[n].Transform;
            t.LocalPosition += _velocity[n] * dt;
            t.LocalScale = new Vector3(ShardSize * life);
        }
        if (life > 0f) return;
        for (int n = 0; n < _shards.Length; n++) _shards[n].SetActive(false);
        _elapsed = -1f;
    }
}
