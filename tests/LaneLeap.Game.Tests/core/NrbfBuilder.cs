using System.Text;

namespace LaneLeap.Game.Tests.Core;

/// <summary>
/// Lays out MS-NRBF records byte by byte from the published record layout, independently of the game's
/// writer, so tests can state exactly which bytes a save file must hold.
/// </summary>
internal sealed class NrbfBuilder
{
    // RecordTypeEnumeration, MS-NRBF 2.1.2.1.
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySinglePrimitive = 15;

    // BinaryTypeEnumeration, MS-NRBF 2.1.2.2.
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeString = 1;
    public const byte BinaryTypePrimitiveArray = 7;

    // PrimitiveTypeEnumeration, MS-NRBF 2.1.2.3.
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    private readonly List<byte> _bytes = [];

    public byte[] ToArray() => [.. _bytes];

    public NrbfBuilder Byte(byte value)
    {
        _bytes.Add(value);
        return this;
    }

    /// <summary>INT32, little-endian (MS-DTYP 2.2.22).</summary>
    public NrbfBuilder Int32(int value)
    {
        uint bits = unchecked((uint)value);
        return Byte((byte)bits).Byte((byte)(bits >> 8)).Byte((byte)(bits >> 16)).Byte((byte)(bits >> 24));
    }

    /// <summary>Single: IEEE 754 binary32, little-endian (2.1.1.3).</summary>
    public NrbfBuilder Single(float value) => Int32(BitConverter.SingleToInt32Bits(value));

    /// <summary>BOOLEAN: one byte, 1 or 0.</summary>
    public NrbfBuilder Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>LengthPrefixedString (2.1.1.6): the UTF-8 byte count in 7-bit groups, low group first, then the bytes.</summary>
    public NrbfBuilder LengthPrefixedString(string value)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(value);
        uint length = (uint)utf8.Length;
        while (length >= 0x80)
        {
            Byte((byte)(length | 0x80));
            length >>= 7;
        }
        Byte((byte)length);
        _bytes.AddRange(utf8);
        return this;
    }

    /// <summary>SerializationHeaderRecord (2.6.1): RootId, HeaderId, MajorVersion 1, MinorVersion 0.</summary>
    public NrbfBuilder Header(int rootId, int headerId) =>
        Byte(SerializedStreamHeader).Int32(rootId).Int32(headerId).Int32(1).Int32(0);

    /// <summary>BinaryLibrary (2.6.2): LibraryId, LibraryName.</summary>
    public NrbfBuilder Library(int libraryId, string name) =>
        Byte(BinaryLibrary).Int32(libraryId).LengthPrefixedString(name);

    /// <summary>
    /// ClassWithMembersAndTypes (2.3.2.1): ClassInfo (ObjectId, Name, MemberCount, MemberNames), MemberTypeInfo
    /// (one BinaryTypeEnum per member, then AdditionalInfos: a PrimitiveTypeEnum for each Primitive and
    /// PrimitiveArray member, nothing for a String member), LibraryId. The member values follow separately.
    /// </summary>
    public NrbfBuilder Class(int objectId, string name, int libraryId, IReadOnlyList<NrbfMember> members)
    {
        Byte(ClassWithMembersAndTypes).Int32(objectId).LengthPrefixedString(name).Int32(members.Count);
        foreach (NrbfMember member in members)
        {
            LengthPrefixedString(member.Name);
        }
        foreach (NrbfMember member in members)
        {
            Byte(member.BinaryType);
        }
        foreach (NrbfMember member in members)
        {
            if (member.PrimitiveType is byte primitive)
            {
                Byte(primitive);
            }
        }
        return Int32(libraryId);
    }

    /// <summary>BinaryObjectString (2.5.7): ObjectId, Value.</summary>
    public NrbfBuilder String(int objectId, string value) =>
        Byte(BinaryObjectString).Int32(objectId).LengthPrefixedString(value);

    /// <summary>MemberReference (2.5.3): IdRef.</summary>
    public NrbfBuilder Reference(int objectId) => Byte(MemberReference).Int32(objectId);

    /// <summary>ObjectNull (2.5.4).</summary>
    public NrbfBuilder Null() => Byte(ObjectNull);

    /// <summary>ArraySinglePrimitive (2.4.3.3): ArrayInfo (ObjectId, Length), PrimitiveTypeEnum, the values.</summary>
    public NrbfBuilder Int32Array(int objectId, IReadOnlyList<int> values)
    {
        Byte(ArraySinglePrimitive).Int32(objectId).Int32(values.Count).Byte(PrimitiveInt32);
        foreach (int value in values)
        {
            Int32(value);
        }
        return this;
    }

    /// <inheritdoc cref="Int32Array"/>
    public NrbfBuilder BooleanArray(int objectId, IReadOnlyList<bool> values)
    {
        Byte(ArraySinglePrimitive).Int32(objectId).Int32(values.Count).Byte(PrimitiveBoolean);
        foreach (bool value in values)
        {
            Boolean(value);
        }
        return this;
    }

    /// <summary>MessageEnd (2.6.3).</summary>
    public NrbfBuilder End() => Byte(MessageEnd);
}
