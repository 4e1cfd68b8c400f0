using System.Globalization;

namespace LaneLeap.Game.Core;

/// <summary>
/// Brings a loaded record into the range the game can use. A damaged or hand-edited file can hold values the
/// format allows but the game cannot (a theme or car that does not exist, a negative balance); each is mended
/// once after loading, with one log line naming the member, and nothing else changes. The file itself keeps
/// its bytes until the next save.
/// </summary>
public static class GameDataRange
{
    public const int ThemeCount = 5;
    public const int MissionCount = 10;
    public const int DailyRewardCount = 7;

    private static readonly int[] MissionDifficaltyMinimum = FirstRunDifficulty();

    /// <param name="localNow">The local clock: a last daily-reward claim that cannot be read becomes now.</param>
    /// <returns>How many members were mended.</returns>
    public static int Mend(GameData data, DateTime localNow, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(log);
        int mended = 0;
        mended += Clamp(ref data.levelcolor, 0, ThemeCount - 1, nameof(GameData.levelcolor), log);
        if (data.CurrentCar is < 0 or >= GameDataLayout.CarCount)
        {
            // The first car is the one every record has unlocked.
            Report(log, nameof(GameData.CurrentCar), data.CurrentCar, $"0..{GameDataLayout.CarCount - 1}", 0);
            data.CurrentCar = 0;
            mended++;
        }
        mended += Clamp(ref data.Currentmissionnumber, 0, MissionCount - 1, nameof(GameData.Currentmissionnumber), log);
        for (int i = 0; i < data.MissionDifficalty.Length; i++)
        {
            mended += Clamp(ref data.MissionDifficalty[i], MissionDifficaltyMinimum[i], int.MaxValue, $"{nameof(GameData.MissionDifficalty)}[{i}]", log);
        }
        mended += Clamp(ref data.dailyrewardno, 0, DailyRewardCount - 1, nameof(GameData.dailyrewardno), log);
        mended += MendLastOpenTime(data, localNow, log);
        mended += MendSensor(data, log);
        mended += Clamp(ref data.Coin, 0, int.MaxValue, nameof(GameData.Coin), log);
        mended += Clamp(ref data.DimondValue, 0, int.MaxValue, nameof(GameData.DimondValue), log);
        return mended;
    }

    /// <summary>Whether the text is what the daily reward writes: the decimal 64-bit binary form of a date and time.</summary>
    public static bool IsReadableClaimTime(string? text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return false;
        try
        {
            _ = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    // Read only once a reward has been claimed; before that it holds the first run's date text, which is never read.
    private static int MendLastOpenTime(GameData data, DateTime localNow, Action<string> log)
    {
        if (data.Firsttimeopen || IsReadableClaimTime(data.lastopentime)) return 0;
        string now = localNow.ToBinary().ToString(CultureInfo.InvariantCulture);
        log($"Mended {nameof(GameData.lastopentime)} of the saved game: '{data.lastopentime}' is not a date and time; it is now {now} (now).");
        data.lastopentime = now;
        return 1;
    }

    private static int MendSensor(GameData data, Action<string> log)
    {
        float value = data._Sensor;
        if (value is >= 0f and <= 1f) return 0;
        float mended = float.IsNaN(value) ? 0.5f : Math.Clamp(value, 0f, 1f);
        Report(log, nameof(GameData._Sensor), value.ToString(CultureInfo.InvariantCulture), "0..1", mended.ToString(CultureInfo.InvariantCulture));
        data._Sensor = mended;
        return 1;
    }

    private static int Clamp(ref int value, int min, int max, string member, Action<string> log)
    {
        if (value >= min && value <= max) return 0;
        int mended = Math.Clamp(value, min, max);
        Report(log, member, value, max == int.MaxValue ? $"{min} or more" : $"{min}..{max}", mended);
        value = mended;
        return 1;
    }

    private static void Report(Action<string> log, string member, object was, string range, object now) =>
        log($"Mended {member} of the saved game: {was} is outside {range}; it is now {now}.");

    private static int[] FirstRunDifficulty() =>
        GameData.CreateFirstRun(new DateTime(2000, 1, 1), CultureInfo.InvariantCulture).MissionDifficalty;
}
