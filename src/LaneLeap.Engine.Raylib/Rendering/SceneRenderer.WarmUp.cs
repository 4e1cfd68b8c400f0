using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = LaneLeap.Engine.Rendering.Mesh;
using EngineTexture = LaneLeap.Engine.Rendering.Texture;
using RlMesh = Raylib_cs.Mesh;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// A software GL compiles each program, and each program again per draw state (blending and depth
/// writes, texture shapes and mipmaps), on its first draw: 5-10 ms a time, which all landed in the
/// first game frame. So before any scene needs them, one step a frame draws a tiny triangle with each
/// world program as opaque and as transparent surfaces draw, then the sky; the frame's clear paints
/// over it. Textured ones draw with a mipmapped texture whose sides are powers of two, as the game's
/// world textures are: the other shape costs ~55 ms a transparent program here, too long for one frame.
/// </summary>
internal sealed partial class SceneRenderer
{
    private const int SkyBit = 1 << LitVariant.Count;

    /// <summary>Every world program and the sky.</summary>
    public const int AllPrograms = SkyBit | (SkyBit - 1);

    // Built with the renderer, so no warm-up frame allocates.
    private readonly (int Variant, bool Transparent)[] _warmUpSteps = BuildWarmUpSteps();

    private int _warmUpStep;
    // Longer than a sort does by insertion: the start-up screen's few items never reach the partitioning
    // the game scene's sorts compile on their first frame (~1 ms).
    private readonly DrawItem[] _warmUpSort = new DrawItem[32];
    private RlMesh _warmUpMesh;
    private Texture2D _warmUpTexture;

    /// <summary>Programs the warm-up has drawn with, one bit per world program and one for the sky.</summary>
    public int WarmedPrograms { get; private set; }

    /// <summary>Programs the scene itself has drawn with, in the same bits.</summary>
    public int DrawnPrograms { get; private set; }

    public bool WarmedUp => _warmUpStep >= _warmUpSteps.Length;

    // Every world program opaque, then transparent, then the sky (-1).
    private static (int, bool)[] BuildWarmUpSteps()
    {
        var steps = new (int, bool)[2 * LitVariant.Count + 1];
        for (int i = 0; i < 2 * LitVariant.Count; i++) steps[i] = (i % LitVariant.Count, i >= LitVariant.Count);
        steps[^1] = (-1, false);
        return steps;
    }

    /// <summary>One warm-up draw; call after the frame begins and before the scene is drawn (its clear hides the draw).</summary>
    public unsafe void WarmUpStep()
    {
        if (WarmedUp) return;
        if (_warmUpStep == 0)
        {
            _warmUpSort.AsSpan().Sort(DrawItem.FrontToBack);
            _warmUpSort.AsSpan().Sort(DrawItem.BackToFront);
        }
        var (variant, transparent) = _warmUpSteps[_warmUpStep++];
        BeginMode3D(new Camera3D { Position = new Vector3(0f, 0f, 1f), Target = Vector3.Zero, Up = Vector3.UnitY, FovY = 45f, Projection = CameraProjection.Perspective });
        if (variant < 0)
        {
            BeginShaderMode(_sky.Shader);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(0f, 0f, 0f);
            Rlgl.Vertex3f(0.01f, 0f, 0f);
            Rlgl.Vertex3f(0.01f, 0.01f, 0f);
            Rlgl.Vertex3f(0f, 0.01f, 0f);
            Rlgl.End();
            EndShaderMode();
            WarmedPrograms |= SkyBit;
        }
        else
        {
            var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = Raylib_cs.Color.White;
            map->Texture = LitVariant.At(variant).Textured ? _warmUpTexture : _white;
            var shader = _shaders[LitVariant.At(variant)];
            shader.SetMaterial(0f, LitVariant.At(variant).Rim ? 1f : 0f, false);
            _material.Shader = shader.Shader;
            if (transparent) Rlgl.DisableDepthMask();
            DrawMesh(_warmUpMesh, _material, Matrix4x4.Identity);
            if (transparent) Rlgl.EnableDepthMask();
            WarmedPrograms |= 1 << variant;
        }
        EndMode3D();
    }

    /// <summary>While the window opens: the warm-up's frames then allocate nothing.</summary>
    private void PrepareWarmUp()
    {
        // Same vertex layout and texture upload as the game's own meshes and textures.
        var positions = new[] { Vector3.Zero, new Vector3(0.01f, 0f, 0f), new Vector3(0f, 0.01f, 0f) };
        var normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var colors = new[] { LaneLeap.Engine.Rendering.Color.White, LaneLeap.Engine.Rendering.Color.White, LaneLeap.Engine.Rendering.Color.White };
        _warmUpMesh = MeshUpload.Upload(new EngineMesh("warm-up", positions, normals, colors, [0, 1, 2]));
        _warmUpTexture = TextureUpload.Upload(new EngineTexture("warm-up", 4, 4, new byte[4 * 4 * 4]), mipmaps: true);
    }

    // Kept until the window closes (a triangle and a 4x4 texture): unloading them in a frame allocates.
    private void ReleaseWarmUp()
    {
        UnloadMesh(_warmUpMesh);
        UnloadTexture(_warmUpTexture);
    }
}
