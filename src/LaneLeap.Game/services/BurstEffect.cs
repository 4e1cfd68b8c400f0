using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Services;

/// <summary>
/// A burst of small shards flying out and shrinking away: made once, replayed without allocating,
/// drawn as one mesh rewritten each frame it plays. Runs in unscaled time so slow motion does not freeze it.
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

    private Vector3[] _position = Array.Empty<Vector3>();
    private Quaternion[] _rotation = Array.Empty<Quaternion>();
    private Vector3[] _velocity = Array.Empty<Vector3>();
    private SceneObject? _drawn;
    private Mesh? _mesh;
    private float _elapsed = -1f;

    public bool IsPlaying => _elapsed >= 0f;

    /// <summary>The shards as drawn: one mesh holding every shard, so a burst costs one draw call.</summary>
    public Mesh? Mesh => _mesh;

    protected override void Awake()
    {
        _position = new Vector3[Shards];
        _rotation = new Quaternion[Shards];
        _velocity = new Vector3[Shards];
        if (ShardMesh is null) return;
        _mesh = MeshCopies.Of("burst shards", ShardMesh, Shards);
        _drawn = Owner.AddChild(new SceneObject("Shards"));
        var renderer = _drawn.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh;
        renderer.Material = ShardMaterial;
        _drawn.SetActive(false);
    }

    /// <summary>Starts the burst at a world position.</summary>
    public void Play(Vector3 at)
    {
        Transform.Position = at;
        var random = Runtime.Random;
        for (int n = 0; n < Shards; n++)
        {
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(0.3f, 1.2f), random.Range(-1f, 1f));
            _velocity[n] = Vector3.Normalize(direction) * Speed * random.Range(0.5f, 1f);
            _position[n] = Vector3.Zero;
            float pitch = random.Range(0f, 360f), yaw = random.Range(0f, 360f);
            _rotation[n] = EulerMath.FromEuler(pitch, yaw, 0f);
        }
        _elapsed = 0f;
        WriteShards(1f);
        _drawn?.SetActive(true);
    }

    public void Play() => Play(Transform.Position);

    public void Update()
    {
        if (!IsPlaying) return;
        float dt = Time.UnscaledDeltaTime;
        _elapsed += dt;
        float life = Math.Clamp(1f - _elapsed / Seconds, 0f, 1f);
        for (int n = 0; n < Shards; n++)
        {
            _velocity[n].Y -= Gravity * dt;
            _position[n] += _velocity[n] * dt;
        }
        WriteShards(life);
        if (life > 0f) return;
        _drawn?.SetActive(false);
        _elapsed = -1f;
    }

    /// <summary>Each shard's copy moved, turned and shrunk into place in the burst's own space.</summary>
    private void WriteShards(float life)
    {
        if (_mesh is null || ShardMesh is null) return;
        var part = ShardMesh.Positions;
        var partNormals = ShardMesh.Normals;
        var positions = _mesh.Positions;
        var normals = _mesh.Normals;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float size = ShardSize * life;
        for (int n = 0; n < Shards; n++)
        {
            var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(_rotation[n]) * Matrix4x4.CreateTranslation(_position[n]);
            int first = n * part.Length;
            for (int i = 0; i < part.Length; i++)
            {
                var p = Vector3.Transform(part[i], place);
                positions[first + i] = p;
                normals[first + i] = Vector3.Transform(partNormals[i], _rotation[n]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        _mesh.MarkChanged(min, max);
    }
}
