using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using CarTuning = LaneLeap.Game.Scene.SceneTuning.Car;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The player's car template: rigid body, collider and engine sound on the root; children are the
/// body that flips (0), the shield (1, tagged "Shield") and the blink object (2, tagged "Blink").
/// </summary>
public static class PlayerCarTemplates
{

    public static Template Create(CarName name, CarModel model, WorldMaterials materials, Mesh shield, AudioClip engine)
    {
        Factoryvehicals.Require(name);
        return new Template(name.ToString(), () => Build(name, model, materials, shield, engine));
    }

    private static SceneObject Build(CarName name, CarModel model, WorldMaterials materials, Mesh shield, AudioClip engine)
    {
        var body = model.Body;
        var root = new SceneObject(name.ToString()) { Tag = Tags.Player };
        float scale = CarTuning.ModelScale;
        var (min, max) = body.Bounds;
        // The car stands on its wheels, which hang below the body: the box reaches down to them, so the box
        // rests on the road where the path puts the car, at road height, and the wheels are not drawn in the road.
        min.Y = MathF.Min(min.Y, model.Wheels.Bounds.Min.Y);
        var size = (max - min) * scale;

        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = CarTuning.Mass;
        CarConstraints.Freeze(rb);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = (min + max) * 0.5f * scale;

        var audio = root.AddComponent<AudioSource>();
        audio.Clip = engine;
        audio.Loop = true;
        audio.Volume = CarTuning.EngineVolume;

        // The body turns about its middle, so a flip or roll near the road swings it clear instead of through.
        var bodyObj = root.AddChild(new SceneObject("Body"));
        bodyObj.Transform.LocalPosition = box.Center;
        var visual = bodyObj.AddChild(new SceneObject("Model"));
        visual.Transform.LocalPosition = -box.Center;
        visual.Transform.LocalScale = new Vector3(scale);
        visual.AddMeshChild("Paint", body, materials.PlayerPaint);
        visual.AddMeshChild("Wheels", model.Wheels, materials.Art.Painted);
        visual.AddMeshChild("Lamps", model.Lamps, materials.Art.Lamp);

        var shieldObj = root.AddChild(new SceneObject("Shield") { Tag = Tags.Shield });
        shieldObj.Transform.LocalPosition = box.Center;
        AddBubble(shieldObj, shield, materials.Art.Bubble, size * 1.6f);
        shieldObj.SetActive(false);

        var blink = root.AddChild(new SceneObject("Blink") { Tag = Tags.Blink });
        blink.Transform.LocalPosition = box.Center;
        var blinkBox = blink.AddComponent<BoxCollider>();
        blinkBox.IsTrigger = true;
        blinkBox.Size = size * 1.5f;
        blink.SetActive(false);

        var shadow = AddShadow(root, materials, new Vector2(size.X, size.Z), min.Y * scale);

        var controller = root.AddComponent<Carcuntroller>();
        controller.carName = name;
        controller.left = WorldGeometry.LeftLane;
        controller.Right = WorldGeometry.RightLane;
        controller.car = bodyObj.Transform;
        controller.Blinkobj = blink;
        controller.Dur = CarTuning.Dur;
        shadow.Car = controller;
        var lean = root.AddComponent<CarLean>();
        lean.Model = visual.Transform;
        lean.HalfWidth = size.X * 0.5f;
        return root;
    }

    /// <summary>The last child: a soft shadow that stays on the road under the car.</summary>
    private static GroundShadow AddShadow(SceneObject root, WorldMaterials materials, Vector2 footprint, float bottom)
    {
        var shadow = root.AddChild(new SceneObject("Shadow"));
        shadow.AddMesh(GameAssets.Shared.BlobShadow, materials.Art.Shadow);
        var ground = shadow.AddComponent<GroundShadow>();
        ground.Size = footprint * ShadowTuning.Spread;
        ground.Bottom = bottom;
        ground.Lift = ShadowTuning.Lift;
        ground.HalfSizeHeight = ShadowTuning.HalfSizeHeight;
        return ground;
    }

    private static void AddBubble(SceneObject shield, Mesh mesh, Material material, Vector3 size)
    {
        var trigger = shield.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        var visual = shield.AddChild(new SceneObject("Bubble"));
        var (min, max) = mesh.Bounds;
        var extent = max - min;
        visual.Transform.LocalScale = new Vector3(size.X / extent.X, size.Y / extent.Y, size.Z / extent.Z);
        visual.Transform.LocalPosition = -(min + max) * 0.5f * visual.Transform.LocalScale;
        var renderer = visual.AddMesh(mesh, material);
        visual.AddComponent<ShieldGlow>().Bubble = renderer;
    }
}
