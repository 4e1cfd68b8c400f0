using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// One stretch of a scenery block at each detail, themed and fixed-colour parts in one mesh (see
/// <see cref="PartTint"/>), so each level is one draw. Near, the stretch is drawn as three pieces across
/// the road (the middle, then each side), so the narrow view culls the sides of the stretches beside the
/// car; <see cref="Near"/> is the whole they were cut from. <see cref="Lamps"/> are the whole block's lamp
/// heads, on its first chunk only. <see cref="Distant"/> stands in for <see cref="Far"/> from past the distant distance.
/// </summary>
public sealed record SceneryChunk(Mesh Near, Mesh[] NearPieces, Mesh Far, Mesh Distant, Mesh? Lamps);
