using System.Globalization;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Meta;

/// <summary>
/// The daily-reward panel: seven days of coins, the next one claimable a full day after the last
/// claim, with a countdown until then. The clock is the application's, so tests can fix it.
/// </summary>
public sealed class DailyReward : GenericS<DailyReward>
{
    public const int Days = 7;
    public const float TickSeconds = 1f;
    public const string ClaimedText = "CLAIMED";
    public const string FirstTimeLog = "Give First Time Reward";
    public const string GiveRewardLog = "GiveReward";
    public const string NothingToClaimLog = "No daily reward is waiting.";
    public const string ReadyText = "00:00:00";
    public const string WaitCaption = "Next reward in";
    public const string ReadyCaption = "Your reward is ready!";

    // Set by the scene: one button, its label, its highlight and its coins per day.
    public UiText? timeText;
    /// <summary>Above the countdown: what it counts down to, or that the reward waits.</summary>
    public UiText? Countdowncaption;
    public UiButton[] Rewardbtn = Array.Empty<UiButton>();
    public UiText[] Rewardlabel = Array.Empty<UiText>();
    public SceneObject[] Highlightimage = Array.Empty<SceneObject>();
    public int[] Coinvalue = Array.Empty<int>();

    public int hourRemain;
    public int minuteRemain;
    public int secondRemain;
    public DateTime lastTime;
    public TimeSpan ts;

    private Sequence _ticker;
    private bool _claimable;
    private bool _setUp;

    /// <summary>A reward waits to be claimed.</summary>
    public bool Claimable => _claimable;

    private static GameData Data => DataManager.Instance.data!;

    private DateTime Now => Runtime.App.LocalNow();

    protected override void Start()
    {
        TimerManage();
        _setUp = true;
    }

    // Switching the object off ends its repeating call; back on, the countdown picks up from the clock.
    protected override void OnEnable()
    {
        if (_setUp && !_claimable && !Data.Firsttimeopen) StartTimer();
    }

    /// <summary>Sets the panel up from the record: the first reward at once, else the countdown or the grant.</summary>
    public void TimerManage()
    {
        var data = Data;
        KeepDayInRange(data);
        _claimable = false;
        if (data.Firsttimeopen)
        {
            StopTimer();
            _claimable = true;
            Runtime.Log.Info(FirstTimeLog);
        }
        else if (TryReadClaimTime(data.lastopentime, out lastTime))
        {
            StartTimer();
        }
        else
        {
            // An unreadable claim time must not cost the player a day: the reward is due.
            Runtime.Log.Warning("The last daily-reward claim time '" + data.lastopentime + "' cannot be read; the reward is due now.");
            GiveReward();
        }
        ShowDays();
    }

    /// <summary>Grants the reward when a day has passed, else starts the one countdown.</summary>
    public void StartTimer()
    {
        StopTimer();
        ChangeTimeContinueously();
        if (!_claimable) _ticker = InvokeRepeating(ChangeTimeContinueously, TickSeconds, TickSeconds);
    }

    /// <summary>One countdown tick; every part is worked out from the clock, so a missed tick leaves nothing stale.</summary>
    public void ChangeTimeContinueously()
    {
        var now = Now;
        ts = now - lastTime;
        if (ts < TimeSpan.Zero) ReanchorAfterClockSetBack(now);
        if (ts.Days > 0)
        {
            GiveReward();
            return;
        }
        hourRemain = 23 - ts.Hours;
        minuteRemain = 59 - ts.Minutes;
        secondRemain = 59 - ts.Seconds;
        ShowTime();
    }

    /// <summary>Makes the current day's reward claimable; the countdown is over.</summary>
    public void GiveReward()
    {
        StopTimer();
        hourRemain = minuteRemain = secondRemain = 0;
        if (timeText is not null) timeText.Text = ReadyText;
        _claimable = true;
        ShowDays();
        Runtime.Log.Info(GiveRewardLog);
    }

    public void StopTimer() => _ticker.Stop();

    /// <summary>The button of <paramref name="day"/>: pays only the day that waits, and only once.</summary>
    public void ClaimDay(int day)
    {
        if (day != Data.dailyrewardno || day >= Coinvalue.Length) return;
        AddCoin(Coinvalue[day]);
    }

    /// <summary>Claims the waiting reward: the coins, the claimed mark, the next day, a new countdown; saved at once.</summary>
    public void AddCoin(int Coinvalue)
    {
        if (!_claimable)
        {
            Runtime.Log.Info(NothingToClaimLog);
            return;
        }
        var data = Data;
        _claimable = false;
        data.Firsttimeopen = false;
        UIManager.Instance.increasecoin += Coinvalue;
        data.dailyrewardno = (data.dailyrewardno + 1) % Days;
        SaveTime();
        DataManager.Instance.SaveData();
    }

    /// <summary>Now becomes the last claim, and the panel is set up again.</summary>
    public void SaveTime()
    {
        Data.lastopentime = WriteClaimTime(Now);
        TimerManage();
    }

    /// <summary>The saved form: the decimal text of the date-time's 64-bit binary form.</summary>
    public static string WriteClaimTime(DateTime moment) => moment.ToBinary().ToString(CultureInfo.InvariantCulture);

    public static bool TryReadClaimTime(string? text, out DateTime moment)
    {
        moment = default;
        if (!GameDataRange.IsReadableClaimTime(text)) return false;
        moment = DateTime.FromBinary(long.Parse(text!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        return true;
    }

    // A clock put back before the last claim would show more than a day to wait, perhaps for ever:
    // the wait starts again from now, and at most a day remains.
    private void ReanchorAfterClockSetBack(DateTime now)
    {
        Runtime.Log.Warning("The clock is earlier than the last daily-reward claim; the next reward is a day from now.");
        lastTime = now;
        Data.lastopentime = WriteClaimTime(now);
        ts = TimeSpan.Zero;
    }

    private void KeepDayInRange(GameData data)
    {
        if (data.dailyrewardno is >= 0 and < Days) return;
        Runtime.Log.Warning("The daily-reward day " + data.dailyrewardno.ToString(CultureInfo.InvariantCulture) + " is not one of the seven; the cycle starts again.");
        data.dailyrewardno = 0;
    }

    // Days before the current one are claimed; the current one is live only while its reward waits.
    private void ShowDays()
    {
        int current = Data.dailyrewardno;
        if (Countdowncaption is not null) Countdowncaption.Text = _claimable ? ReadyCaption : WaitCaption;
        for (int i = 0; i < Rewardbtn.Length; i++)
        {
            bool claimed = i < current;
            bool live = i == current && _claimable;
            Rewardbtn[i].Interactable = live;
            if (i < Highlightimage.Length) Highlightimage[i].SetActive(live);
            if (i < Rewardlabel.Length) Rewardlabel[i].Text = claimed ? ClaimedText : AmountText(i);
        }
    }

    private string AmountText(int day) => day < Coinvalue.Length ? Coinvalue[day].ToString(CultureInfo.InvariantCulture) : "";

    private void ShowTime()
    {
        if (timeText is null) return;
        timeText.Text = hourRemain.ToString("D2", CultureInfo.InvariantCulture) + ":" + minuteRemain.ToString("D2", CultureInfo.InvariantCulture)
            + ":" + secondRemain.ToString("D2", CultureInfo.InvariantCulture);
    }
}
