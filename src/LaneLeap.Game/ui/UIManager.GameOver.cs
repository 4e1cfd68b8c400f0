namespace LaneLeap.Game.UI;

public sealed partial class UIManager
{
    /// <summary>Runs ended by a crash without a life left.</summary>
    public int gameovercount;
}
