/*
 * Turns a GameData object into the bytes of an NRBF stream, one builder call per record, so a test
 * can state the whole file it expects or feeds in. Build asks Declaration for the type of each
 * member in the chosen order, then walks the same order again to write the values, leaving the
 * inline ones to WritePrimitive. Array contents come after the class record and are tied to it by
 * object ids. Declared types and written values must agree in order and width, because the stream
 * puts no names beside its values.
 */
namespace LaneLeap.Game.Tests.Core;

/// <summary>
/// Builds a GameData graph record by record with <see cref="NrbfBuilder"/>, from the record's table as
/// written down here (not from the game's own member table), in any member order, with any subset of the
/// members and any library name.
/// </summary>
internal static class HandBuiltGameData
{
    public const string AnyLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// The order used when the caller passes none. Declaration, Build and WritePrimitive match
    /// these names as exact strings, so their spelling must stay the same in all of them.
    /// </summary>
    public static readonly IReadOnlyList<string> FileOrder =
    [
        "FirstTime", "Coin", "CurrentLevel", "CurrentCar", "MissionDifficalty", "Reawardbtn", "reawadopen",
        "currentselect", "UnlockCarlist", "SoundStatus", "dailyrewardno", "Firsttimeopen", "lastopentime",
        "Currentmissionnumber", "levelcolor", "DimondValue", "PowerUpgradevalue", "CoinUpgradevalue",
        "Powerupupgradetime", "CoinIncresevalue", "_levelpower", "_levelCoin", "_Sensor", "Round", "CoinCollection",
    ];

    /// <summary>
    /// Names not listed here are declared as Int32, even unknown ones; those are only rejected
    /// later, when WritePrimitive throws. A new member of another type needs its own case, or its
    /// declared type will not match the value written.
    /// </summary>
    public static NrbfMember Declaration(string member) => member switch
    {
        "FirstTime" or "reawadopen" or "SoundStatus" or "Firsttimeopen" => NrbfMember.Boolean(member),
        "Powerupupgradetime" or "_Sensor" => NrbfMember.Single(member),
        "lastopentime" => NrbfMember.String(member),
        "MissionDifficalty" => NrbfMember.Int32Array(member),
        "currentselect" or "UnlockCarlist" => NrbfMember.BooleanArray(member),
        _ => NrbfMember.Int32(member),
    };

    /// <summary>The graph as BinaryFormatter lays it out: root 1, library 2, referenced values numbered on from 3 in member order.</summary>
    public static byte[] Build(GameData data, string library = AnyLibrary, IReadOnlyList<string>? memberOrder = null)
    {
        IReadOnlyList<string> order = memberOrder ?? FileOrder;
        var builder = new NrbfBuilder()
            .Header(rootId: 1, headerId: -1)
            .Library(libraryId: 2, library)
            .Class(objectId: 1, "GameData", libraryId: 2, [.. order.Select(Declaration)]);

        // Only members that need an object id use one up. With FileOrder and a non-null
        // lastopentime, MissionDifficalty gets 3, currentselect 4, UnlockCarlist 5 and
        // lastopentime 6.
        int nextId = 3;
        var arrays = new List<(int Id, string Member)>();
        foreach (string member in order)
        {
            switch (member)
            {
                case "MissionDifficalty" or "currentselect" or "UnlockCarlist":
                    // The id is remembered before it is advanced, so the array record written
                    // later carries the id this reference names.
                    arrays.Add((nextId, member));
                    builder.Reference(nextId++);
                    break;
                // A null string is written as a null record and takes no id, so the ids of later
                // members move down by one.
                case "lastopentime" when data.lastopentime is null:
                    builder.Null();
                    break;
                case "lastopentime":
                    builder.String(nextId++, data.lastopentime);
                    break;
                default:
                    WritePrimitive(builder, member, data);
                    break;
            }
        }
        foreach ((int id, string member) in arrays)
        {
            _ = member == "MissionDifficalty"
                ? builder.Int32Array(id, data.MissionDifficalty)
                : builder.BooleanArray(id, member == "currentselect" ? data.currentselect : data.UnlockCarlist);
        }
        return builder.End().ToArray();
    }

    private static void WritePrimitive(NrbfBuilder builder, string member, GameData d)
    {
        // The discard only lets a switch expression stand as a statement; each arm has already
        // appended its bytes to the builder.
        _ = member switch
        {
            "FirstTime" => builder.Boolean(d.FirstTime),
            "Coin" => builder.Int32(d.Coin),
            "CurrentLevel" => builder.Int32(d.CurrentLevel),
            "CurrentCar" => builder.Int32(d.CurrentCar),
            "Reawardbtn" => builder.Int32(d.Reawardbtn),
            "reawadopen" => builder.Boolean(d.reawadopen),
            "SoundStatus" => builder.Boolean(d.SoundStatus),
            "dailyrewardno" => builder.Int32(d.dailyrewardno),
            "Firsttimeopen" => builder.Boolean(d.Firsttimeopen),
            "Currentmissionnumber" => builder.Int32(d.Currentmissionnumber),
            "levelcolor" => builder.Int32(d.levelcolor),
            "DimondValue" => builder.Int32(d.DimondValue),
            "PowerUpgradevalue" => builder.Int32(d.PowerUpgradevalue),
            "CoinUpgradevalue" => builder.Int32(d.CoinUpgradevalue),
            "Powerupupgradetime" => builder.Single(d.Powerupupgradetime),
            "CoinIncresevalue" => builder.Int32(d.CoinIncresevalue),
            "_levelpower" => builder.Int32(d._levelpower),
            "_levelCoin" => builder.Int32(d._levelCoin),
            "_Sensor" => builder.Single(d._Sensor),
            "Round" => builder.Int32(d.Round),
            "CoinCollection" => builder.Int32(d.CoinCollection),
            _ => throw new ArgumentOutOfRangeException(nameof(member), member, "not a GameData member"),
        };
    }
}
