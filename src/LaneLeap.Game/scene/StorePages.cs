namespace LaneLeap.Game.Scene;

/// <summary>The game's store page on each platform, a deployment setting: replace these when the game is listed.</summary>
public static class StorePages
{
    public const string Windows = "https://laneleap.example/store/windows";
    public const string MacOS = "https://laneleap.example/store/macos";
    public const string Linux = "https://laneleap.example/store/linux";

    public static string ForThisPlatform() =>
        OperatingSystem.IsWindows() ? Windows : OperatingSystem.IsMacOS() ? MacOS : Linux;
}
