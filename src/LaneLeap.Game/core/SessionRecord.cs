namespace LaneLeap.Game.Core;

/// <summary>
/// What <see cref="DataManager"/> remembers across scene reloads of one game: the record it last had from the
/// file or wrote to it, for a reload that finds the data folder gone for a moment, and whether the player has
/// been told that progress is not being saved.
/// </summary>
internal sealed class SessionRecord
{
    public GameData? Last;
    public bool ToldNotSaving;
}
