using System.Numerics;
using LaneLeap.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Draws the render model through the main camera: opaque renderers first, nearest first, then
/// transparent ones back to front, each with one draw call. Renderers outside the view, or wholly beyond
/// the fog's end where fog paints them in its own colour, are skipped; the far plane is pulled
/// in to match, so nothing the fog hides costs a triangle.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuCache _cache;
    private readonly LitShaders _shaders;
    private readonly SkyShader _sky;
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private RlMaterial _material;
    private readonly Texture2D _white;
    private ViewFrustum _frustum;
    private readonly bool _splitOpaque;

    /// <param name="softwareGl">The GL draws in software: the world goes to it in parts, the opaque pass in quarters (<see cref="GlFlush"/>).</param>
    public SceneRenderer(GpuCache cache, GameLog log, bool softwareGl)
    {
        _cache = cache;
        _splitOpaque = softwareGl && GlFlush.Available;
        _shaders = new LitShaders(log);
        _sky = new SkyShader(log);
        _material = LoadMaterialDefault();
        unsafe { _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture; }
        PrepareWarmUp();
    }

    public int LastFrameDrawCalls { get; private set; }
    public int LastFrameTriangles { get; private set; }
    /// <summary>Enabled renderers with a mesh and a material, before culling.</summary>
    public int LastFrameRenderers { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        LastFrameDrawCalls = 0;
        LastFrameTriangles = 0;
        LastFrameRenderers = 0;
        var camera = runtime.Rendering.MainCamera;
        if (camera is null)
        {
            ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var settings = runtime.Scenes.ActiveScene.RenderSettings;
        ClearBackground(GlSpace.ToBytes(_sky.ClearColor(camera, settings)));
        float far = VisibleDistance(camera, settings);
        _frustum.Set(camera, far);
        Gather(runtime.Rendering.Renderers);

        var view = ToGlCamera(camera);
        Rlgl.SetClipPlanes(camera.NearClip, far);
        BeginMode3D(view);
        _shaders.SetFrame(settings, FirstLight(runtime.Rendering.Lights), view.Position);
        // Nearest first: a software GL tests depth before shading, so what is hidden costs little.
        _opaque.Sort(DrawItem.FrontToBack);
        DrawAll(_opaque, _splitOpaque);
        _sky.Draw(camera, settings, width, height, far);
        DrawnPrograms |= SkyBit;
        _transparent.Sort(DrawItem.BackToFront);
        // Transparent surfaces are depth-tested but do not hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawAll(_transparent, split: false);
        Rlgl.EnableDepthMask();
        DebugLinesRenderer.Draw(runtime.Rendering.DebugLines);
        EndMode3D();
        // The world's last part rasterises while the interface is put together.
        if (_splitOpaque) GlFlush.Now();
        _opaque.Clear();
        _transparent.Clear();
    }

    /// <summary>
    /// How far anything can be seen: full fog reaches its colour at the fog's end, so nothing
    /// past it shows. Depth is never more than distance, so a far plane there cuts only fogged surfaces.
    /// </summary>
    public static float VisibleDistance(Camera camera, RenderSettings settings) =>
        settings.Fog && settings.FogEnd > camera.NearClip ? MathF.Min(camera.FarClip, settings.FogEnd) : camera.FarClip;

    private static Camera3D ToGlCamera(Camera camera)
    {
        var t = camera.Transform;
        var position = GlSpace.Point(t.Position);
        return new Camera3D
        {
            Position = position,
            Target = position + GlSpace.Point(t.Forward),
            Up = GlSpace.Point(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private static DirectionalLight? FirstLight(IReadOnlyList<DirectionalLight> lights) => lights.Count > 0 ? lights[0] : null;

    private void Gather(IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh || renderer.Material is not { } material) continue;
            LastFrameRenderers++;
            var world = renderer.Transform.LocalToWorld;
            var (center, radius) = WorldSphere(mesh.Bounds, world);
            var drawn = mesh;
            if (renderer.HasLevels)
            {
                var (detailCenter, detailRadius) = renderer.DetailBounds is { } bounds ? WorldSphere(bounds, world) : (center, radius);
                drawn = renderer.DetailAt(mesh, MathF.Sqrt(_frustum.DistanceSquared(detailCenter)) - detailRadius);
                // A level may cover more or less than the near mesh: cull what is drawn.
                if (!ReferenceEquals(drawn, mesh)) (center, radius) = WorldSphere(drawn.Bounds, world);
            }
            // The sphere and the box each leave out what the other keeps: a turned mesh's box
            // outgrows its sphere, a flat one's sphere its box.
            if (drawn.DrawnTriangles == 0 || !_frustum.Intersects(center, radius) || !_frustum.Intersects(WorldBox.Of(drawn.Bounds, world))) continue;
            float distanceSquared = _frustum.DistanceSquared(center);
            LastFrameTriangles += drawn.DrawnTriangles;
            var item = new DrawItem(renderer, drawn, GlSpace.ModelMatrix(world), distanceSquared);
            (material.Transparent ? _transparent : _opaque).Add(item);
        }
    }

    private static (Vector3 Center, float Radius) WorldSphere((Vector3 Min, Vector3 Max) bounds, in Matrix4x4 world)
    {
        var (min, max) = bounds;
        var center = Vector3.Transform((min + max) * 0.5f, world);
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return (center, (max - min).Length() * 0.5f * scale);
    }

    private void DrawAll(List<DrawItem> items, bool split)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (split && OpaqueParts.FlushBefore(i, items.Count)) GlFlush.Now();
            DrawOne(items[i]);
        }
    }

    private unsafe void DrawOne(in DrawItem item)
    {
        var renderer = item.Renderer;
        var material = renderer.Material!;
        var mesh = _cache.Get(item.Mesh);
        mesh.TriangleCount = item.Mesh.DrawnTriangles;
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = GlSpace.ToBytes(material.Color);
        map->Texture = material.Texture is { } texture ? _cache.Get(texture) : _white;
        var variant = LitVariant.Of(material);
        DrawnPrograms |= 1 << variant.Index;
        var shader = _shaders[variant];
        shader.SetMaterial(material.Emission, material.Rim, material.PartTinted);
        _material.Shader = shader.Shader;
        DrawMesh(mesh, _material, item.Model);
        LastFrameDrawCalls++;
    }

    public unsafe void Dispose()
    {
        ReleaseWarmUp();
        _shaders.Dispose();
        _sky.Dispose();
        // The material's texture and shader belong to the cache and the shader wrapper.
        MemFree(_material.Maps);
    }
}
