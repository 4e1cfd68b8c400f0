using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The game scene's shared materials, made fresh for every scene since the colour themes change
/// them; the art materials are the running game's one set (<see cref="GamePools.Art"/>), put back
/// to the first theme here. Themed surfaces carry light-grey vertex colours, so the material colour decides theirs.
/// </summary>
public sealed class WorldMaterials
{
    /// <summary>With a set of art materials of its own, for a scene or tool that has no pools.</summary>
    public WorldMaterials()
        : this(new ArtMaterials())
    {
    }

    public WorldMaterials(ArtMaterials art)
    {
        Art = art;
        Art.Scenery.Color = SceneTuning.Themes.Scenery[0];
        LeftLane = new Material("LeftLane", SceneTuning.Themes.Road[0]);
        RightLane = new Material("RightLane", SceneTuning.Themes.Road[0]);
    }

    public ArtMaterials Art { get; }
    /// <summary>The two road materials: the themes tint them and the traffic indicators light them.</summary>
    public Material LeftLane { get; }
    public Material RightLane { get; }
    /// <summary>The player's car body: lifted and outlined so it reads at a glance against road and traffic, and its underside stays light in a flip.</summary>
    public Material PlayerPaint { get; } = new("PlayerPaint", Color.White) { Emission = 0.2f, Rim = 0.55f };
    public Material Sparks { get; } = new("Sparks", Color.FromHex("#FFD24A")) { Emission = 0.9f };
    public Material Debris { get; } = new("Debris", Color.FromHex("#FF7A2F")) { Emission = 0.5f };
}
