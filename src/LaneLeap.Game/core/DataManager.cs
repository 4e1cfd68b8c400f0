using System.Globalization;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Core;

/// <summary>
/// Holds the saved game record in memory and is the only component that touches its file:
/// loaded at creation, written when the application is paused or quits, and before the game
/// scene is reloaded so a run's progress is never lost.
/// </summary>
public sealed class DataManager : GenericS<DataManager>
{
    public const string FileName = "gameData.Wn";
    public const string EditorFolder = "Game/Resources";
    public const int ReminderId = 1;
    public const long ReminderDelayMilliseconds = 43_200_000;
    public const string ReminderMessage = "Hey Noob, become a Pro at Flipping Cars";

    /// <summary>Development location of the file, under the application's own folder.</summary>
    public bool isEditor;
    public GameData? data;
    public string path = "";

    private GameDataFile? _file;

    protected override void Awake()
    {
        BuildPath();
        ClearShownReminders();
        LoadData();
    }

    private void BuildPath()
    {
        if (isEditor)
        {
            path = Path.Combine(AppContext.BaseDirectory, EditorFolder, FileName);
        }
        else
        {
            path = Path.Combine(Runtime.DataPath, FileName);
            Runtime.Log.Info("PathCreate");
        }
        _file = new GameDataFile(path, Runtime.Log.Warning, static () => DateTime.Now, CultureInfo.CurrentCulture);
    }

    public void LoadData()
    {
        var result = _file!.Load();
        if (result.IsFirstRun || result.Data is null)
        {
            SetData();
            return;
        }
        data = result.Data;
        Runtime.Log.Info("Load Succes.");
    }

    /// <summary>First run: an empty file marks the place until the first save; the record starts with its first-run values.</summary>
    public void SetData()
    {
        _file!.CreateEmptyFile();
        data = GameData.CreateFirstRun(DateTime.Now, CultureInfo.CurrentCulture);
    }

    public void SaveData()
    {
        if (data is null) return;
        Runtime.Log.Info("Savedata");
        if (_file!.Save(data)) Runtime.Log.Info("SavedataAfter");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Runtime.Log.Info("No");
            return;
        }
        Runtime.Log.Info("yes");
        SaveData();
        ScheduleReminder();
    }

    protected override void OnApplicationQuit()
    {
        Runtime.Log.Info("Application Quit.");
        SaveData();
        ScheduleReminder();
    }

    protected override void OnDestroy()
    {
        // Returning to the menu reloads the scene and reads the file again: write first.
        if (Runtime.Scenes.IsUnloading) SaveData();
    }

    private void ScheduleReminder()
    {
        if (!Runtime.Services.TryGet<ILocalNotifications>(out var notifications)) return;
        notifications.Schedule(new ReminderNotification(
            ReminderId, ReminderDelayMilliseconds, Runtime.App.ProductName, ReminderMessage,
            AccentRed: 255, AccentGreen: 68, AccentBlue: 68, AccentAlpha: 255,
            Sound: true, Vibration: true, Lights: true,
            LargeIcon: "app_icon", SoundName: null, Channel: "default"));
    }

    private void ClearShownReminders()
    {
        if (Runtime.Services.TryGet<ILocalNotifications>(out var notifications)) notifications.ClearShowingNotifications();
    }
}
