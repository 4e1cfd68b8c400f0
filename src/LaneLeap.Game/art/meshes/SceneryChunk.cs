using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>One stretch of a scenery block, by material, with the simpler meshes drawn in its place from afar.</summary>
public sealed record SceneryChunk(Mesh Themed, Mesh FarThemed, Mesh Fixed, Mesh FarFixed, Mesh? Lamps, Mesh DistantFixed);
