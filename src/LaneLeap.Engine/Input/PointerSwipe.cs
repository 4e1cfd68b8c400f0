using System.Numerics;

namespace LaneLeap.Engine.Input;

/// <summary>One finished press of the game's pointer: where it went down and where it came up (pixels, y up).</summary>
public readonly record struct PointerSwipe(Vector2 Start, Vector2 End);
