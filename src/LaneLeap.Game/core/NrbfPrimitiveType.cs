namespace LaneLeap.Game.Core;

/// <summary>The MS-NRBF PrimitiveTypeEnumeration values (2.1.2.3) the saved record uses.</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
}
