namespace LaneLeap.Game.Core;

/// <summary>
/// One member of the saved record: its name and type in the file, and how to reach the field.
/// Exactly one accessor pair is set, the one of <see cref="Kind"/>.
/// </summary>
internal sealed class GameDataMember
{
    private GameDataMember(string name, GameDataMemberKind kind, int arrayLength = 0)
    {
        Name = name;
        Kind = kind;
        ArrayLength = arrayLength;
    }

    public string Name { get; }
    public GameDataMemberKind Kind { get; }

    /// <summary>The only element count the file may hold for an array member; zero for the others.</summary>
    public int ArrayLength { get; }

    public Func<GameData, bool>? GetBoolean { get; private init; }
    public Action<GameData, bool>? SetBoolean { get; private init; }
    public Func<GameData, int>? GetInt32 { get; private init; }
    public Action<GameData, int>? SetInt32 { get; private init; }
    public Func<GameData, float>? GetSingle { get; private init; }
    public Action<GameData, float>? SetSingle { get; private init; }
    public Func<GameData, string?>? GetString { get; private init; }
    public Action<GameData, string?>? SetString { get; private init; }

    /// <summary>The record's own array; arrays are read into it element by element.</summary>
    public Func<GameData, int[]>? Int32Array { get; private init; }

    /// <inheritdoc cref="Int32Array"/>
    public Func<GameData, bool[]>? BooleanArray { get; private init; }

    public static GameDataMember Boolean(string name, Func<GameData, bool> get, Action<GameData, bool> set) =>
        new(name, GameDataMemberKind.Boolean) { GetBoolean = get, SetBoolean = set };

    public static GameDataMember Int32(string name, Func<GameData, int> get, Action<GameData, int> set) =>
        new(name, GameDataMemberKind.Int32) { GetInt32 = get, SetInt32 = set };

    public static GameDataMember Single(string name, Func<GameData, float> get, Action<GameData, float> set) =>
        new(name, GameDataMemberKind.Single) { GetSingle = get, SetSingle = set };

    public static GameDataMember String(string name, Func<GameData, string?> get, Action<GameData, string?> set) =>
        new(name, GameDataMemberKind.String) { GetString = get, SetString = set };

    public static GameDataMember Int32s(string name, int length, Func<GameData, int[]> array) =>
        new(name, GameDataMemberKind.Int32Array, length) { Int32Array = array };

    public static GameDataMember Booleans(string name, int length, Func<GameData, bool[]> array) =>
        new(name, GameDataMemberKind.BooleanArray, length) { BooleanArray = array };
}
