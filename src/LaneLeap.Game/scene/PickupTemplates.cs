/*
 * Builds the object tree behind each pickup template. Four pickups go through Pickup, which gives
 * them shared tuning; the diamond passes its own trigger, drop, spin and shadow height. Both ways
 * end in Build, which runs when the template's factory is invoked and returns a new root with
 * trigger, art child and shadow.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;
using Tuning = LaneLeap.Game.Scene.PickupTuning;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The five pickups. Each root carries the tag the car collects it by and a trigger it drives
/// through; its one child is the turning, bobbing art (solid, shine and bubble renderers).
/// </summary>
public static class PickupTemplates
{
    public const string ArtName = "Art";

    public static Template FuelCan(WorldMaterials materials) => Pickup(Tags.Fual, GameAssets.Shared.FuelCan, materials);

    public static Template Shield(WorldMaterials materials) => Pickup(Tags.ShieldPower, GameAssets.Shared.Shield, materials);

    public static Template Boost(WorldMaterials materials) => Pickup(Tags.Silinder, GameAssets.Shared.Boost, materials);

    public static Template DoubleCoin(WorldMaterials materials) => Pickup(Tags.DoubleCoin, GameAssets.Shared.DoubleCoin, materials);

    /// <summary>
    /// The diamond model is looked up inside the factory, at each build; the other four look theirs
    /// up once, when the template is created.
    /// </summary>
    public static Template Diamond(WorldMaterials materials) =>
        new(Tags.Dimond, () => Build(Tags.Dimond, GameAssets.Shared.Diamond, materials,
            Tuning.DiamondTriggerCenter, Tuning.DiamondTriggerSize, Tuning.DiamondArtDrop, Tuning.DiamondSpinDegreesPerSecond, Tuning.DiamondSpotHeight));

    // The placer sets each pickup's height over the road; the least of it until then.
    private static Template Pickup(string tag, PickupModel model, WorldMaterials materials) =>
        new(tag, () => Build(tag, model, materials, Tuning.TriggerCenter, Tuning.TriggerSize, Tuning.ArtDrop, Tuning.SpinDegreesPerSecond, Tuning.ArtDrop));

    private static SceneObject Build(string tag, PickupModel model, WorldMaterials materials,
        Vector3 triggerCenter, Vector3 triggerSize, float artDrop, float spin, float overRoad)
    {
        var root = new SceneObject(model.Name) { Tag = tag };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = triggerCenter;
        trigger.Size = triggerSize;

        var art = root.AddChild(new SceneObject(ArtName));
        // Lowers the art under the root, so the root's height and the trigger's centre are
        // measured from a point artDrop above the art's own origin.
        art.Transform.LocalPosition = new Vector3(0f, -artDrop, 0f);
        art.Transform.LocalScale = new Vector3(Tuning.ModelScale);
        var hover = art.AddComponent<PickupHover>();
        hover.DegreesPerSecond = spin;
        hover.BobHeight = Tuning.BobHeight;
        hover.BobSeconds = Tuning.BobSeconds;

        art.AddMeshChild("Solid", model.Solid, materials.Art.Painted);
        // Shine and bubble are optional: a model without one gets no child for it.
        if (model.Shine is { } shine) art.AddMeshChild("Shine", shine, materials.Art.Lamp);
        if (model.Bubble is { } bubble) art.AddMeshChild("Bubble", bubble, materials.Art.Bubble);
        var shadow = root.AddComponent<PickupShadow>();
        shadow.Drop = overRoad;
        var (min, max) = model.Solid.Bounds;
        // The wider of the solid's two ground extents, halved. Bounds are in mesh units, so
        // ModelScale brings them to the drawn size: a solid 2 by 1 gives 1 × ModelScale ×
        // ShadowSpread.
        shadow.Radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.5f * Tuning.ModelScale * Tuning.ShadowSpread;
        return root;
    }
}
