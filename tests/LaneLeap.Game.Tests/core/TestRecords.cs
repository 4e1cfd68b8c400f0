/*
 * Builds the game records that tests save, load and compare: a first run made at one fixed moment,
 * and a numbered sample in which every value is computed from the seed. The comparison leaves the
 * field-by-field work to SaveRecords and turns the first difference into a test failure.
 */
using System.Globalization;

namespace LaneLeap.Game.Tests.Core;

internal static class TestRecords
{
    /// <summary>
    /// Fixed, so a first-run record does not depend on the day or hour of the test run.
    /// </summary>
    public static readonly DateTime FixedNow = new(2026, 12, 23, 13, 15, 0, DateTimeKind.Local);

    public static GameData FirstRun() => GameData.CreateFirstRun(FixedNow, CultureInfo.InvariantCulture);

    /// <summary>A record whose every field differs from the first run and from the record of any other <paramref name="seed"/>.</summary>
    public static GameData Sample(int seed)
    {
        var d = new GameData
        {
            FirstTime = seed % 2 == 0,
            Coin = 1000 + seed,
            CurrentLevel = 2000 + seed,
            CurrentCar = 3000 + seed,
            Reawardbtn = 4000 + seed,
            reawadopen = seed % 3 == 0,
            SoundStatus = seed % 5 != 0,
            dailyrewardno = 5000 + seed,
            Firsttimeopen = seed % 7 == 0,
            lastopentime = $"record {seed}: 638_000_000_000_{seed:D6}",
            Currentmissionnumber = 6000 + seed,
            levelcolor = 7000 + seed,
            DimondValue = 8000 + seed,
            PowerUpgradevalue = 9000 + seed,
            CoinUpgradevalue = 10000 + seed,
            Powerupupgradetime = 5.25f + seed,
            CoinIncresevalue = 11000 + seed,
            _levelpower = 12000 + seed,
            _levelCoin = 13000 + seed,
            _Sensor = 0.125f + seed / 1024f,
            Round = 14000 + seed,
            CoinCollection = -15000 - seed,
        };
        for (int i = 0; i < d.MissionDifficalty.Length; i++)
        {
            // Blocks of a hundred keep seeds apart: seed 3 writes 300, 301, 302 and so on.
            d.MissionDifficalty[i] = seed * 100 + i;
        }
        for (int i = 0; i < d.currentselect.Length; i++)
        {
            d.currentselect[i] = ((seed + i) & 1) == 0;
            // Bit i % 8 of the seed decides: seed 5 unlocks 0, 2, 8 and 10. Index 14 is unlocked
            // whatever the seed.
            d.UnlockCarlist[i] = ((seed >> (i % 8)) & 1) == 1 || i == 14;
        }
        return d;
    }

    /// <summary>Asserts that every field of the two records is the same; floats bit for bit.</summary>
    public static void AssertSame(GameData expected, GameData actual)
    {
        // A null difference means the records match; otherwise its text becomes the failure
        // message.
        if (SaveRecords.FirstDifference(expected, actual) is { } difference) Assert.Fail(difference);
    }
}
