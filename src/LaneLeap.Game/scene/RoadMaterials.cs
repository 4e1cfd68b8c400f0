using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Scene;

/// <summary>The shared materials of the road blocks; the colour themes tint asphalt and ground.</summary>
public sealed record RoadMaterials(Material Asphalt, Material Markings, Material Ground);
