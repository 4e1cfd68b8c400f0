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

    // True while the record in memory is the file's own (loaded, or saved by us): only then may it replace a file.
    private bool _fromDisk;

    private SessionRecord Session => Runtime.ClassWide<SessionRecord>();

    protected override void Awake()
    {
        BuildPath();
        ClearShownReminders();
        // A save of the scene before may still be on its way to the file.
        Saver.WaitForSaves();
        LoadData();
    }

    /// <summary>Writes this game's saves off the main thread; one for the runtime, so it outlives scene reloads.</summary>
    private GameDataSaver Saver
    {
        get
        {
            if (Runtime.Services.TryGet<GameDataSaver>(out var saver)) return saver;
            var log = Runtime.Log;
            saver = new GameDataSaver(_ => log.Info("SavedataAfter"));
            Runtime.Services.Register(saver);
            return saver;
        }
    }

    private void BuildPath()
    {
        if (isEditor)
        {
            path = Path.Combine(AppContext.BaseDirectory, EditorFolder, FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        else
        {
            path = Path.Combine(Runtime.DataPath, FileName);
            Runtime.Log.Info("PathCreate");
        }
        var app = Runtime.App;
        _file = new GameDataFile(path, Runtime.Log.Warning, () => app.LocalNow(), CultureInfo.CurrentCulture);
    }

    public void LoadData()
    {
        // The first game scene finds the record read during the start-up screen.
        var result = Runtime.ClassWide<RecordPreload>().Take(path, Runtime.Log.Warning) ?? _file!.Load();
        if (result.Outcome == GameDataLoadOutcome.Unavailable)
        {
            UseRecordWithoutFile();
            return;
        }
        if (result.IsFirstRun || result.Data is null)
        {
            SetData();
            return;
        }
        data = result.Data;
        GameDataRange.Mend(data, Runtime.App.LocalNow(), Runtime.Log.Warning);
        _fromDisk = true;
        Session.Last = data;
        Runtime.Log.Info("Load Succes.");
    }

    /// <summary>First run: an empty file marks the place until the first save; the record starts with its first-run values.</summary>
    public void SetData()
    {
        _file!.CreateEmptyFile();
        data = GameData.CreateFirstRun(Runtime.App.LocalNow(), CultureInfo.CurrentCulture);
        _fromDisk = false;
    }

    public void SaveData()
    {
        if (data is null) return;
        Runtime.Log.Info("Savedata");
        if (_fromDisk)
        {
            // Encoded here, in a few microseconds; written, flushed and renamed by the worker.
            if (_file!.Encode(data) is not { } bytes) return;
            Saver.Save(_file, bytes);
            Session.Last = data;
            return;
        }
        if (_file!.HoldsProgress())
        {
            TellNotSaving($"a saved game may be in '{Path.GetDirectoryName(path)}' that this game did not load");
            return;
        }
        // A record's first save waits for the file: only once it is there may later saves replace it.
        Saver.WaitForSaves();
        if (!_file.Save(data)) return;
        _fromDisk = true;
        Session.Last = data;
        Runtime.Log.Info("SavedataAfter");
    }

    /// <summary>
    /// The file could not be read (the folder is gone for a moment, no permission): the record this game last had
    /// carries on, or a first-run record that is never written over what is there.
    /// </summary>
    private void UseRecordWithoutFile()
    {
        if (Session.Last is { } last)
        {
            data = last;
            _fromDisk = true;
            return;
        }
        data = GameData.CreateFirstRun(Runtime.App.LocalNow(), CultureInfo.CurrentCulture);
        _fromDisk = false;
        TellNotSaving("the saved game could not be read");
    }

    private void TellNotSaving(string reason)
    {
        if (Session.ToldNotSaving) return;
        Session.ToldNotSaving = true;
        Runtime.Log.Warning($"Playing without saving: {reason}, and a new game is never saved over it.");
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
        Saver.WaitForSaves();
        ScheduleReminder();
    }

    protected override void OnDestroy()
    {
        // Returning to the menu reloads the scene and reads the file again: write first.
        if (!Runtime.Scenes.IsUnloading) return;
        SaveData();
        Saver.WaitForSaves();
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
