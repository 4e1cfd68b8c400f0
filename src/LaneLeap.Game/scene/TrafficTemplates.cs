using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;
using Smoke = LaneLeap.Game.Scene.TrafficTuning.Smoke;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The traffic car templates, one per traffic model (the last is the police car). The root is
/// tagged "obscar" with a kinematic rigid body (the follower places the car itself), a box over
/// the body, the engine loop and the <see cref="Pathfollower"/>. Children: the body (0), the
/// smoking wreck (1, hidden), the ice shell (2, hidden) and the "CarOver" volume above the roof (3).
/// </summary>
public static class TrafficTemplates
{
    public const int CarOverChild = 3;

    public static Template[] Create(WorldMaterials materials)
    {
        var art = GameAssets.Shared;
        var look = new SharedLook(materials, art.Sounds.TrafficEngine);
        var templates = new Template[art.TrafficCars.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            var model = art.TrafficCars[i];
            templates[i] = new Template(model.Name, () => Build(model, look));
        }
        return templates;
    }

    /// <summary>What every template of one scene shares: materials, the smoke cube and its fade stages, the engine clip.</summary>
    private sealed class SharedLook
    {
        public SharedLook(WorldMaterials materials, AudioClip engine)
        {
            Materials = materials.Art;
            Engine = engine;
            Puff = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("smoke puff");
            Fades = new Material[Smoke.FadeAlphas.Length];
            for (int i = 0; i < Fades.Length; i++)
                Fades[i] = new Material("Smoke" + i, Smoke.Colour.WithAlpha(Smoke.FadeAlphas[i])) { Lit = false };
        }

        public ArtMaterials Materials { get; }
        public AudioClip Engine { get; }
        public Mesh Puff { get; }
        public Material[] Fades { get; }
    }

    private static SceneObject Build(TrafficCarModel model, SharedLook look)
    {
        float scale = WorldGeometry.Scale;
        var (min, max) = model.Body.Bounds;
        var size = (max - min) * scale;
        var center = (min + max) * 0.5f * scale;

        var root = new SceneObject(model.Name) { Tag = Tags.Traffic };
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = look.Engine;
        engine.Loop = true;
        engine.Volume = TrafficTuning.EngineVolume;

        AddBody(root, model, look.Materials);
        AddWreck(root, model, look, size);
        AddIce(root, model, look.Materials);
        AddCarOver(root, center, size);
        AddShadow(root, look.Materials, center.Y - size.Y * 0.5f, size);

        root.AddComponent<Pathfollower>();
        return root;
    }

    /// <summary>
    /// The follower gives the body a half turn when it starts, as for a body built facing along
    /// the road; our models already face the player, so the model is turned round once here.
    /// </summary>
    private static void AddBody(SceneObject root, TrafficCarModel model, ArtMaterials materials)
    {
        var body = root.AddChild(new SceneObject("Body"));
        var visual = body.AddChild(new SceneObject("Model"));
        visual.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        visual.Transform.LocalRotation = EulerMath.FromEuler(0f, 180f, 0f);
        var paint = visual.AddMeshChild("Paint", model.Body, materials.Painted);
        paint.FarMesh = model.FarBody;
        paint.FarDistance = TrafficTuning.FarDetailDistance;
        visual.AddMeshChild("Lamps", model.Lamps, materials.Lamp);
    }

    private static void AddShadow(SceneObject root, ArtMaterials materials, float bottom, Vector3 size)
    {
        var shadow = root.AddChild(new SceneObject("Shadow"));
        shadow.Transform.LocalPosition = new Vector3(0f, bottom + ShadowTuning.Lift, 0f);
        shadow.Transform.LocalScale = new Vector3(size.X * ShadowTuning.Spread, 1f, size.Z * ShadowTuning.Spread);
        shadow.AddMesh(GameAssets.Shared.BlobShadow, materials.Shadow);
    }

    private static void AddWreck(SceneObject root, TrafficCarModel model, SharedLook look, Vector3 size)
    {
        var wreck = root.AddChild(new SceneObject("Wreck"));
        var visual = wreck.AddChild(new SceneObject("Model"));
        visual.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        visual.AddMeshChild("Burnt", model.Wreck, look.Materials.Painted);
        AddSmoke(wreck, look, size);
        wreck.SetActive(false);
    }

    private static void AddSmoke(SceneObject wreck, SharedLook look, Vector3 size)
    {
        var holder = wreck.AddChild(new SceneObject("Smoke"));
        var smoke = holder.AddComponent<WreckSmoke>();
        smoke.Puffs = new Transform[Smoke.Puffs];
        smoke.Renderers = new MeshRenderer[Smoke.Puffs];
        for (int i = 0; i < Smoke.Puffs; i++)
        {
            var puff = holder.AddChild(new SceneObject("Puff"));
            puff.Transform.LocalScale = new Vector3(Smoke.StartSize);
            smoke.Puffs[i] = puff.Transform;
            smoke.Renderers[i] = puff.AddMesh(look.Puff, look.Fades[0]);
        }
        smoke.Fades = look.Fades;
        smoke.Source = new Vector3(0f, size.Y * Smoke.SourceHeight, 0f);
        smoke.Lifetime = Smoke.Lifetime;
        smoke.Rise = Smoke.Rise;
        smoke.StartSize = Smoke.StartSize;
        smoke.EndSize = Smoke.EndSize;
        smoke.Drift = Smoke.Drift;
        smoke.Spin = Smoke.Spin;
    }

    private static void AddIce(SceneObject root, TrafficCarModel model, ArtMaterials materials)
    {
        var ice = root.AddChild(new SceneObject("Ice"));
        var visual = ice.AddChild(new SceneObject("Model"));
        visual.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        visual.AddMeshChild("Shell", model.Ice, materials.Ice);
        ice.SetActive(false);
    }

    /// <summary>A volume over the roof, a gap above it, that the player's car passes through only by jumping over this car.</summary>
    private static void AddCarOver(SceneObject root, Vector3 center, Vector3 size)
    {
        var over = root.AddChild(new SceneObject("CarOver") { Tag = Tags.CarOver });
        float height = TrafficTuning.CarOver.Height;
        float roof = center.Y + size.Y * 0.5f;
        over.Transform.LocalPosition = new Vector3(center.X, roof + TrafficTuning.CarOver.Gap + height * 0.5f, center.Z);
        var trigger = over.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, height, size.Z);
    }
}
