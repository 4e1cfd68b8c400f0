namespace LaneLeap.Game.Core;

/// <summary>
/// Every tag the game sets on a scene object or compares against, in one table. The game uses no
/// layers: what an object is comes from its tag alone.
/// </summary>
public static class Tags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    /// <summary>The player's shield child (1).</summary>
    public const string Shield = "Shield";
    /// <summary>The player's blink child (2).</summary>
    public const string Blink = "Blink";
    public const string Road = "road";
    public const string Traffic = "obscar";
    /// <summary>The volume over a traffic car's roof that counts a jump over it.</summary>
    public const string CarOver = "CarOver";

    // Pickups.
    public const string Fual = "Fual";
    public const string ShieldPower = "ShieldPower";
    public const string Silinder = "Silinder";
    public const string DoubleCoin = "Coin";
    public const string Dimond = "Dimond";
}
