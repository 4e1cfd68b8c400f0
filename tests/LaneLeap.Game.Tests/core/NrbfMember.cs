/*
 * Pairs each kind of member with the type bytes that NrbfBuilder.Class writes for it, so callers
 * pick a factory by kind and need not combine the codes themselves.
 */
namespace LaneLeap.Game.Tests.Core;

/// <summary>A member as a class record declares it: name, BinaryTypeEnum and, for primitives and primitive arrays, PrimitiveTypeEnum.</summary>
internal sealed record NrbfMember(string Name, byte BinaryType, byte? PrimitiveType)
{
    public static NrbfMember Boolean(string name) => new(name, NrbfBuilder.BinaryTypePrimitive, NrbfBuilder.PrimitiveBoolean);
    public static NrbfMember Int32(string name) => new(name, NrbfBuilder.BinaryTypePrimitive, NrbfBuilder.PrimitiveInt32);
    public static NrbfMember Single(string name) => new(name, NrbfBuilder.BinaryTypePrimitive, NrbfBuilder.PrimitiveSingle);
    /// <summary>
    /// The null primitive type makes Class skip this member when it writes the additional type
    /// bytes, as a string has none.
    /// </summary>
    public static NrbfMember String(string name) => new(name, NrbfBuilder.BinaryTypeString, null);
    public static NrbfMember Int32Array(string name) => new(name, NrbfBuilder.BinaryTypePrimitiveArray, NrbfBuilder.PrimitiveInt32);
    public static NrbfMember BooleanArray(string name) => new(name, NrbfBuilder.BinaryTypePrimitiveArray, NrbfBuilder.PrimitiveBoolean);
}
