namespace LaneLeap.Game.Core;

/// <summary>The MS-NRBF BinaryTypeEnumeration values (2.1.2.2) the saved record uses.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    PrimitiveArray = 7,
}
