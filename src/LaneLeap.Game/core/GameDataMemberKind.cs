namespace LaneLeap.Game.Core;

/// <summary>The types a <see cref="GameData"/> member has in the save file.</summary>
internal enum GameDataMemberKind
{
    Boolean,
    Int32,
    Single,
    String,
    Int32Array,
    BooleanArray,
}
