using System.Runtime.Serialization;

namespace LaneLeap.SaveCompat.Tests;

/// <summary>
/// Lets BinaryFormatter map the class name "GameData" of any declared library to our <see cref="GameData"/>,
/// and, when writing, declare the library name our own writer declares.
/// </summary>
internal sealed class GameDataBinder(string? declaredLibrary = null) : SerializationBinder
{
    public List<string> BoundNames { get; } = [];

    public override Type? BindToType(string assemblyName, string typeName)
    {
        BoundNames.Add($"{typeName}, {assemblyName}");
        return typeName == "GameData" ? typeof(GameData) : null;
    }

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (declaredLibrary is not null && serializedType == typeof(GameData))
        {
            assemblyName = declaredLibrary;
            typeName = "GameData";
            return;
        }
        base.BindToName(serializedType, out assemblyName, out typeName);
    }
}
