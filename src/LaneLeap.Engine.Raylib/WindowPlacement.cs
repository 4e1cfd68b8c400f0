namespace LaneLeap.Engine.Raylib;

/// <summary>Where the window was and how big, as the player left it.</summary>
public readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    /// <summary>Below this the heads-up display's smallest text is no longer readable.</summary>
    public const int MinWidth = 360;
    public const int MinHeight = 480;
    /// <summary>Anything larger is a damaged file, not a monitor.</summary>
    public const int MaxSide = 16384;

    /// <summary>Within the sizes a window can sensibly take; positions may be negative (a monitor left of the first).</summary>
    public bool InRange =>
        Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide
        && X is > -MaxSide and < MaxSide && Y is > -MaxSide and < MaxSide;
}
