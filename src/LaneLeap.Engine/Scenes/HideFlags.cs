namespace LaneLeap.Engine.Scenes;

[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    NotEditable = 2,
    DontSaveInEditor = 4,
    DontSaveInBuild = 8,
    DontUnloadUnusedAsset = 16,
    /// <summary>The full set used for engine-made helper objects: they also survive scene loads.</summary>
    HideAndDontSave = HideInHierarchy | NotEditable | DontSaveInEditor | DontSaveInBuild | DontUnloadUnusedAsset,
}
