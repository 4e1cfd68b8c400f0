using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace LaneLeap.Game.Core;

/// <summary>
/// Reads a <see cref="GameData"/> from MS-NRBF bytes without resolving any type: the graph is decoded into
/// records and only a root class named "GameData" whose members have the types and array lengths of the
/// record is accepted. Members are read by name, so their order does not matter, a member the file lacks
/// keeps its first-run value, and a member the record does not know is ignored.
/// </summary>
internal static class GameDataReader
{
    /// <summary>
    /// Decodes <paramref name="payload"/>. Never throws for bad input: whatever the decoder or its getters
    /// throw (and they throw more kinds than they document) becomes a <see langword="false"/> result.
    /// </summary>
    /// <param name="createFirstRun">Makes the record the members are read into; it supplies the values of absent members.</param>
    /// <param name="problem">On failure, why the bytes are not a saved game, as a phrase for a log line.</param>
    public static bool TryDecode(
        byte[] payload,
        Func<GameData> createFirstRun,
        [NotNullWhen(true)] out GameData? data,
        [NotNullWhen(false)] out string? problem)
    {
        ArgumentNullException.ThrowIfNull(payload);
        ArgumentNullException.ThrowIfNull(createFirstRun);
        data = null;
        if (payload.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }

        GameData record = createFirstRun();
        try
        {
            problem = DecodeInto(payload, record);
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            problem = $"it is not a readable saved game ({exception.GetType().Name}: {exception.Message})";
        }

        if (problem is not null)
        {
            return false;
        }
        data = record;
        return true;
    }

    private static string? DecodeInto(byte[] payload, GameData record)
    {
        using var stream = new MemoryStream(payload, writable: false);
        SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
        if (stream.Position != stream.Length)
        {
            return $"{stream.Length - stream.Position} stray bytes follow the end of the record";
        }
        if (root is not ClassRecord classRecord)
        {
            return $"its root is a {root.RecordType} record, not a class";
        }
        if (classRecord.TypeName.FullName != GameDataLayout.ClassName)
        {
            return $"its root class is '{classRecord.TypeName.FullName}', not {GameDataLayout.ClassName}";
        }
        foreach (GameDataMember member in GameDataLayout.Members)
        {
            if (classRecord.HasMember(member.Name))
            {
                string? problem = ReadMember(classRecord, member, record);
                if (problem is not null)
                {
                    return problem;
                }
            }
        }
        return null;
    }

    private static string? ReadMember(ClassRecord source, GameDataMember member, GameData target)
    {
        // The raw value, not the typed getters: those turn a null into 0 or false without a word.
        object? value = source.GetRawValue(member.Name);
        switch (member.Kind)
        {
            case GameDataMemberKind.Boolean when value is bool boolean:
                member.SetBoolean!(target, boolean);
                return null;
            case GameDataMemberKind.Int32 when value is int integer:
                member.SetInt32!(target, integer);
                return null;
            case GameDataMemberKind.Single when value is float single:
                member.SetSingle!(target, single);
                return null;
            case GameDataMemberKind.String when value is null or string:
                member.SetString!(target, (string?)value);
                return null;
            case GameDataMemberKind.Int32Array when value is SZArrayRecord<int> integers && integers.Length == member.ArrayLength:
                integers.GetArray().CopyTo(member.Int32Array!(target), 0);
                return null;
            case GameDataMemberKind.BooleanArray when value is SZArrayRecord<bool> booleans && booleans.Length == member.ArrayLength:
                booleans.GetArray().CopyTo(member.BooleanArray!(target), 0);
                return null;
            default:
                return $"its member {member.Name} holds {Describe(value)}, not {Describe(member)}";
        }
    }

    private static string Describe(GameDataMember member) => member.Kind switch
    {
        GameDataMemberKind.Int32Array => $"{member.ArrayLength} Int32 values",
        GameDataMemberKind.BooleanArray => $"{member.ArrayLength} Boolean values",
        _ => $"a {member.Kind}",
    };

    private static string Describe(object? value) => value switch
    {
        null => "null",
        SZArrayRecord<int> integers => $"{integers.Length} Int32 values",
        SZArrayRecord<bool> booleans => $"{booleans.Length} Boolean values",
        ArrayRecord array => $"an array of {array.TypeName.FullName}",
        SerializationRecord record => $"a {record.RecordType} record",
        _ => $"a {value.GetType().Name}",
    };
}
