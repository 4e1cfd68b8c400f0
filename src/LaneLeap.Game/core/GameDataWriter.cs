/*
 * Turns a saved record into the byte form that GameDataReader decodes. Encode wraps Write, which
 * checks its input first and then emits the records strictly front to back, with no seeking or
 * patching. Member names, types, values and arrays are written in separate passes over
 * GameDataLayout.Members, and these line up only because every pass uses the same order. Object
 * ids tie the passes together: the value pass gives each array an id and writes a reference, and
 * the array pass writes the contents under that id.
 */
using System.Formats.Nrbf;
using System.Text;

namespace LaneLeap.Game.Core;

/// <summary>
/// Writes a <see cref="GameData"/> as one MS-NRBF object graph, record for record as BinaryFormatter
/// lays it out: stream header, library, the class with its member names and types, the member values
/// (primitives inline, the string inline, arrays as references), then each array, then the end marker.
/// </summary>
internal static class GameDataWriter
{
    // BinaryFormatter numbers the root first, its library second, then every referenced value in member order.
    private const int RootObjectId = 1;
    private const int LibraryId = 2;
    /// <summary>
    /// Ids must be unique within the stream, so values start right after the root's 1 and the
    /// library's 2.
    /// </summary>
    private const int FirstValueObjectId = 3;
    private const int NoHeadersId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    /// <summary>
    /// Returns a fresh array holding exactly the bytes written. Invalid data throws out of Write,
    /// so no partial result is returned.
    /// </summary>
    public static byte[] Encode(GameData data, string libraryName = GameDataLayout.LibraryName)
    {
        // 768 is only the starting capacity; the stream grows if a long string or library name
        // needs more.
        using var stream = new MemoryStream(768);
        Write(stream, data, libraryName);
        return stream.ToArray();
    }

    /// <exception cref="ArgumentException">An array of <paramref name="data"/> is missing or has the wrong length, so no reader would accept the file.</exception>
    public static void Write(Stream stream, GameData data, string libraryName = GameDataLayout.LibraryName)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        // Runs before the first byte is written, so a record with a bad array leaves the caller's
        // stream untouched.
        CheckArrays(data);

        // Encoding.UTF8 as BinaryFormatter's own writer uses it: no preamble, lone surrogates become U+FFFD.
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        WriteStreamHeader(writer);
        WriteLibrary(writer, libraryName);
        WriteClassInfo(writer);
        WriteMemberTypeInfo(writer);
        // The library id closes the class record's type information and must equal the id
        // WriteLibrary declared. The member values have to follow it directly.
        writer.Write(LibraryId);
        // One slot per member, indexed like Members. Only array members get their slot filled, and
        // WriteArrays reads only those.
        Span<int> objectIds = stackalloc int[GameDataLayout.Members.Count];
        WriteMemberValues(writer, data, objectIds);
        WriteArrays(writer, data, objectIds);
        writer.Write((byte)SerializationRecordType.MessageEnd);
    }

    private static void CheckArrays(GameData data)
    {
        foreach (GameDataMember member in GameDataLayout.Members)
        {
            // A null array gives a null length, which differs from any expected count and is
            // reported as "none (null)". Members that are not arrays compare their own ArrayLength
            // with itself and so pass.
            int? length = member.Kind switch
            {
                GameDataMemberKind.Int32Array => member.Int32Array!(data)?.Length,
                GameDataMemberKind.BooleanArray => member.BooleanArray!(data)?.Length,
                _ => member.ArrayLength,
            };
            if (length != member.ArrayLength)
            {
                throw new ArgumentException(
                    $"GameData.{member.Name} must hold {member.ArrayLength} elements, not {(length is null ? "none (null)" : length)}.",
                    nameof(data));
            }
        }
    }

    /// <summary>
    /// Writes 17 bytes: one for the record type and four little-endian Int32 values. The root id
    /// here must match the one in WriteClassInfo, since it tells the decoder which object is the
    /// root.
    /// </summary>
    private static void WriteStreamHeader(BinaryWriter writer)
    {
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        writer.Write(RootObjectId);
        writer.Write(NoHeadersId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
    }

    private static void WriteLibrary(BinaryWriter writer, string libraryName)
    {
        writer.Write((byte)SerializationRecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(libraryName);
    }

    /// <summary>
    /// Writes the names without types or values. The reader finds members by name, so renaming one
    /// in the layout makes older files lack it, and it then loads with its first-run value.
    /// </summary>
    private static void WriteClassInfo(BinaryWriter writer)
    {
        writer.Write((byte)SerializationRecordType.ClassWithMembersAndTypes);
        writer.Write(RootObjectId);
        writer.Write(GameDataLayout.ClassName);
        writer.Write(GameDataLayout.Members.Count);
        foreach (GameDataMember member in GameDataLayout.Members)
        {
            writer.Write(member.Name);
        }
    }

    /// <summary>
    /// Takes two passes because the format wants all the member types first and all the additional
    /// type bytes after them. For an Int32, a String and an Int32 array that is Primitive, String,
    /// PrimitiveArray, then Int32, Int32: three bytes followed by two.
    /// </summary>
    private static void WriteMemberTypeInfo(BinaryWriter writer)
    {
        foreach (GameDataMember member in GameDataLayout.Members)
        {
            writer.Write((byte)BinaryTypeOf(member.Kind));
        }
        foreach (GameDataMember member in GameDataLayout.Members)
        {
            // Only primitives and primitive arrays carry additional info here; a string carries none.
            if (member.Kind != GameDataMemberKind.String)
            {
                writer.Write((byte)PrimitiveTypeOf(member.Kind));
            }
        }
    }

    /// <summary>Writes the values in member order and notes in <paramref name="objectIds"/> the id each array gets.</summary>
    private static void WriteMemberValues(BinaryWriter writer, GameData data, Span<int> objectIds)
    {
        // Ids are used up by non-null strings and arrays only. A string followed by two arrays
        // gets 3, 4 and 5; if that string is null, the arrays get 3 and 4.
        int nextObjectId = FirstValueObjectId;
        for (int index = 0; index < GameDataLayout.Members.Count; index++)
        {
            GameDataMember member = GameDataLayout.Members[index];
            switch (member.Kind)
            {
                case GameDataMemberKind.Boolean:
                    writer.Write(member.GetBoolean!(data));
                    break;
                case GameDataMemberKind.Int32:
                    writer.Write(member.GetInt32!(data));
                    break;
                case GameDataMemberKind.Single:
                    writer.Write(member.GetSingle!(data));
                    break;
                case GameDataMemberKind.String:
                    WriteStringValue(writer, member.GetString!(data), ref nextObjectId);
                    break;
                case GameDataMemberKind.Int32Array:
                case GameDataMemberKind.BooleanArray:
                    // Only the reference goes here, five bytes in all; the elements come after the
                    // whole class record, under this same id.
                    objectIds[index] = nextObjectId++;
                    writer.Write((byte)SerializationRecordType.MemberReference);
                    writer.Write(objectIds[index]);
                    break;
            }
        }
    }

    // A null takes no object id, as with BinaryFormatter.
    private static void WriteStringValue(BinaryWriter writer, string? value, ref int nextObjectId)
    {
        if (value is null)
        {
            writer.Write((byte)SerializationRecordType.ObjectNull);
            return;
        }
        // The string's content sits here among the member values, length-prefixed by BinaryWriter,
        // so it needs no later record. An empty string also takes this path and uses an id.
        writer.Write((byte)SerializationRecordType.BinaryObjectString);
        writer.Write(nextObjectId++);
        writer.Write(value);
    }

    // The arrays follow the root in the order their references were handed out.
    private static void WriteArrays(BinaryWriter writer, GameData data, ReadOnlySpan<int> objectIds)
    {
        // Must visit members as WriteMemberValues did, so that the ids come out ascending and each
        // array meets the reference already written for it.
        for (int index = 0; index < GameDataLayout.Members.Count; index++)
        {
            GameDataMember member = GameDataLayout.Members[index];
            if (member.Kind == GameDataMemberKind.Int32Array)
            {
                int[] values = member.Int32Array!(data);
                WriteArrayInfo(writer, objectIds[index], values.Length, NrbfPrimitiveType.Int32);
                foreach (int value in values)
                {
                    writer.Write(value);
                }
            }
            else if (member.Kind == GameDataMemberKind.BooleanArray)
            {
                bool[] values = member.BooleanArray!(data);
                WriteArrayInfo(writer, objectIds[index], values.Length, NrbfPrimitiveType.Boolean);
                foreach (bool value in values)
                {
                    writer.Write(value);
                }
            }
        }
    }

    /// <summary>
    /// Ten bytes precede the elements: type, id, length and element type. The caller must then
    /// write exactly that many elements, four bytes per Int32 or one per Boolean, because nothing
    /// marks the array's end.
    /// </summary>
    private static void WriteArrayInfo(BinaryWriter writer, int objectId, int length, NrbfPrimitiveType elementType)
    {
        writer.Write((byte)SerializationRecordType.ArraySinglePrimitive);
        writer.Write(objectId);
        writer.Write(length);
        writer.Write((byte)elementType);
    }

    /// <summary>
    /// A new kind falls through to Primitive here, so it needs its own arm if it is anything else,
    /// along with a case in WriteMemberValues.
    /// </summary>
    private static NrbfBinaryType BinaryTypeOf(GameDataMemberKind kind) => kind switch
    {
        GameDataMemberKind.String => NrbfBinaryType.String,
        GameDataMemberKind.Int32Array or GameDataMemberKind.BooleanArray => NrbfBinaryType.PrimitiveArray,
        _ => NrbfBinaryType.Primitive,
    };

    /// <summary>
    /// An array gives its element type. String has no primitive type and would throw, which is why
    /// WriteMemberTypeInfo skips it.
    /// </summary>
    private static NrbfPrimitiveType PrimitiveTypeOf(GameDataMemberKind kind) => kind switch
    {
        GameDataMemberKind.Boolean or GameDataMemberKind.BooleanArray => NrbfPrimitiveType.Boolean,
        GameDataMemberKind.Int32 or GameDataMemberKind.Int32Array => NrbfPrimitiveType.Int32,
        GameDataMemberKind.Single => NrbfPrimitiveType.Single,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
