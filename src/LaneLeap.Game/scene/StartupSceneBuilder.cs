/*
 * Fills the start-up scene with a lit 3D view of a car on a moving road and a canvas bearing the
 * game's name. Build makes the world first, then the card, and then adds the objects that run the
 * timing: a Testscript with the full delay and an AssetPreloader set to finish collecting ahead of
 * it. BuildWorld sets fog, sky, camera and sun, and places the road and the car, with AddShadow
 * fitting the shadow to the car's bounds. The road and the car are modelled in unscaled units
 * under parents scaled by WorldGeometry.Scale, so distances set inside them are divided by that
 * scale.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI.Layout;
using Tuning = LaneLeap.Game.Scene.SceneTuning.Startup;

namespace LaneLeap.Game.Scene;

/// <summary>
/// Build index 0: the title card, the game's name over its car on the road, while the game scene
/// waits its turn.
/// </summary>
public static class StartupSceneBuilder
{
    public static void Build(LaneLeap.Engine.Scenes.Scene scene, Runtime runtime)
    {
        BuildWorld(scene);
        BuildCard(scene);
        scene.CreateObject("Startup").AddComponent<Testscript>().Delay = Tuning.Seconds;
        var preloader = scene.CreateObject("Preloader").AddComponent<AssetPreloader>();
        preloader.WarmUpDelay = Tuning.WarmUpDelay;
        preloader.PoolCopiesPerFrame = Tuning.PoolCopiesPerFrame;
        // Counted back from the same duration as the Testscript delay, so changing Seconds moves
        // both. With 3 seconds and a margin of 0.5, collection would be set for 2.5. The margin
        // has to stay below Seconds or the result drops to zero or less.
        preloader.CollectAfter = Tuning.Seconds - Tuning.CollectBeforeSwitch;
        scene.CreateObject("Screenshots").AddComponent<CaptureScreenShot>();
    }

    private static void BuildWorld(LaneLeap.Engine.Scenes.Scene scene)
    {
        var art = TitleCardArt.Shared;
        var materials = new ArtMaterials();
        var settings = scene.RenderSettings;
        settings.Fog = true;
        // Fog and background colours both use entry 0 of the theme lists.
        settings.FogColor = SceneTuning.Themes.Fog[0];
        settings.FogStart = Tuning.FogStart;
        settings.FogEnd = Tuning.FogEnd;
        settings.AmbientColor = SceneTuning.World.Ambient;
        // The same gradient as the game's sky, so the title card's horizon meets the game's.
        settings.Sky = true;

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = Tuning.CameraAt;
        // LookAt depends on where the camera stands, so the position must be set before it.
        cameraObject.Transform.LookAt(Tuning.LookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = SceneTuning.Themes.Sky[0];
        camera.FieldOfView = Tuning.FieldOfView;
        camera.NearClip = SceneTuning.Camera.NearClip;
        camera.FarClip = SceneTuning.Camera.FarClip;
        // Taller phones see a little more around the title car.
        var layout = scene.CreateObject("Layout").AddComponent<UILayoutManual>();
        layout.EditiorScreenSize = Canvas.ReferenceResolution;
        // The layout is given the camera object with the field of view option, so it works on the
        // value set above, relative to the canvas reference size.
        layout.SetObjects.Add(new UIObject { ObjectToSet = cameraObject, Option = SettingOption.CameraFoV });

        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = SceneTuning.World.SunEuler;
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = SceneTuning.World.Sun;
        light.Intensity = SceneTuning.World.SunIntensity;

        var road = scene.CreateObject("Road");
        // The scale sits on the parent, so the ground and the dashes share it and stay aligned.
        road.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        road.AddMeshChild("Ground", art.Ground, materials.Painted);
        // The dashes have their own node so that the drive can move them while the ground stays
        // still.
        var markings = road.AddChild(new SceneObject("Markings"));
        markings.AddMeshChild("Dashes", art.Dashes, materials.Markings);
        var drive = road.AddComponent<TitleCardDrive>();
        drive.Markings = markings.Transform;
        // Repeat is the dash spacing in the mesh's own units, since the markings move inside the
        // scaled road. Moving by one whole spacing puts each dash where its neighbour was, which
        // hides the jump back.
        drive.Repeat = TitleCardArt.DashSpacing;
        // Converts a world speed to the road's local units: at a scale of 2, a road speed of 20
        // becomes 10 local units a second, which the parent's scale turns back into 20.
        drive.Speed = Tuning.RoadSpeed / WorldGeometry.Scale;

        var car = scene.CreateObject("Car");
        car.Transform.Position = new Vector3(WorldGeometry.LeftLane, 0f, 0f);
        car.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        car.AddMeshChild("Paint", art.Car.Body, materials.Painted);
        car.AddMeshChild("Wheels", art.Car.Wheels, materials.Painted);
        car.AddMeshChild("Lamps", art.Car.Lamps, materials.Lamp);
        AddShadow(car, art, materials);
    }

    // The game's soft shadow under the title car; it also has the GL ready for blending before the game scene's first frame.
    private static void AddShadow(SceneObject car, TitleCardArt art, ArtMaterials materials)
    {
        var (bodyMin, bodyMax) = art.Car.Body.Bounds;
        // Takes the lower of body and wheels, so the shadow lies under whichever reaches down
        // furthest. With the body's bottom at 0.2 and the wheels' at 0, it starts from 0.
        float bottom = MathF.Min(bodyMin.Y, art.Car.Wheels.Bounds.Min.Y);
        var shadow = car.AddMeshChild("Shadow", art.Shadow, materials.Shadow).Owner;
        // The shadow is a child of the scaled car, so the bounds are used as they are, while Lift,
        // a world distance, is divided by the scale. The bounds' midpoint keeps the shadow centred
        // even when the body is not centred on its origin.
        shadow.Transform.LocalPosition = new Vector3((bodyMin.X + bodyMax.X) * 0.5f, bottom + ShadowTuning.Lift / WorldGeometry.Scale, (bodyMin.Z + bodyMax.Z) * 0.5f);
        // Uses half the body's width and length: a body from -1 to 1 across gives an X scale of 1
        // times Spread.
        shadow.Transform.LocalScale = new Vector3((bodyMax.X - bodyMin.X) * 0.5f * ShadowTuning.Spread, 1f, (bodyMax.Z - bodyMin.Z) * 0.5f * ShadowTuning.Spread);
    }

    private static void BuildCard(LaneLeap.Engine.Scenes.Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        var plate = HudWidgets.Node(canvas, "LogoPlate", Tuning.LogoAt, Vector2.Zero, Tuning.PlateSize);
        HudWidgets.Paint(plate, Tuning.Plate, 0.25f);
        // The rim is 120 units narrower than the plate, which leaves 60 free at each end when
        // centred.
        HudWidgets.Box(plate, "Rim", HudWidgets.Bottom, new Vector2(0f, 18f), new Vector2(Tuning.PlateSize.X - 120f, 10f), Tuning.Title, 0.5f);
        HudWidgets.PlainText(HudWidgets.Node(plate, "Title", new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(Tuning.PlateSize.X, 200f)),
            SceneTuning.ProductName.ToUpperInvariant(), Tuning.TitleSize, Tuning.Title, bold: true);
        HudWidgets.PlainText(HudWidgets.Node(plate, "Subtitle", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(Tuning.PlateSize.X, 80f)),
            "Hold to speed up, swipe to leap", Tuning.SubtitleSize, Tuning.Subtitle);
    }
}
