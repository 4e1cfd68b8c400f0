using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// One stretch of a scenery block, by material, with the simpler meshes drawn in its place from afar.
/// Near, the themed stretch is drawn as three pieces across the road (the middle, then each side),
/// so the narrow view culls the sides of the stretches beside the car; <see cref="Themed"/> is the
/// whole they were cut from. <see cref="Lamps"/> are the whole block's lamp heads, on its first chunk only.
/// <see cref="DistantThemed"/> stands in for the far themed stretch from past the distant distance.
/// </summary>
public sealed record SceneryChunk(Mesh Themed, Mesh FarThemed, Mesh Fixed, Mesh FarFixed, Mesh? Lamps, Mesh DistantFixed, Mesh[] ThemedPieces, Mesh DistantThemed);
