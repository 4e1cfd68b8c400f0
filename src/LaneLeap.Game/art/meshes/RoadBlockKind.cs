namespace LaneLeap.Game.Art;

/// <summary>The three road block templates, in template order.</summary>
public enum RoadBlockKind
{
    Flat = 0,
    Hump = 1,
    Bridge = 2,
}
