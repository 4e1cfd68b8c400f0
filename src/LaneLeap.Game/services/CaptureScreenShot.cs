using System.Globalization;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Services;

/// <summary>
/// The screenshot key (C unless the player changed it): one JPEG in the data folder per press, numbered on from the shots
/// earlier launches left there, so none is overwritten.
/// </summary>
public sealed class CaptureScreenShot : Component, IUpdate
{
    public const string Prefix = "Demo";
    public const string Extension = ".jpeg";

    /// <summary>The number of the next screenshot.</summary>
    public int i;

    protected override void Start() => i = Math.Max(i, NextFreeNumber(Runtime.DataPath));

    public void Update()
    {
        if (!Runtime.Input.Actions.PressedThisFrame(GameAction.Screenshot)) return;
        Runtime.App.CaptureScreenshot(Path.Combine(Runtime.DataPath, Prefix + i.ToString(CultureInfo.InvariantCulture) + Extension));
        i++;
    }

    /// <summary>One past the highest number among the shots already in the folder.</summary>
    public static int NextFreeNumber(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int next = 0;
        foreach (string path in Directory.EnumerateFiles(folder, Prefix + "*" + Extension))
        {
            string digits = Path.GetFileNameWithoutExtension(path)[Prefix.Length..];
            if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < int.MaxValue) next = Math.Max(next, n + 1);
        }
        return next;
    }
}
