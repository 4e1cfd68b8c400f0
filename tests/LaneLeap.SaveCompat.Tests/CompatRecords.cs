/*
 * Builds the records that the compatibility tests encode and decode. Sample varies the first-run
 * record by a seed, Variety adds edge cases on top of samples, and AssertSame compares two
 * records. Everything is deterministic, so separate calls give equal records that can stand for
 * each other.
 */
using System.Globalization;

namespace LaneLeap.SaveCompat.Tests;

internal static class CompatRecords
{
    /// <summary>
    /// The fixed time and the invariant culture keep the clock and the machine's settings out of
    /// the record.
    /// </summary>
    public static GameData FirstRun() =>
        GameData.CreateFirstRun(new DateTime(2026, 12, 23, 13, 15, 0), CultureInfo.InvariantCulture);

    public static GameData Sample(int seed)
    {
        GameData d = FirstRun();
        d.FirstTime = seed % 2 == 1;
        d.Coin = 100 + seed * 37;
        d.CurrentLevel = seed;
        d.CurrentCar = seed % 15;
        d.Reawardbtn = -seed;
        d.reawadopen = seed % 3 == 0;
        d.SoundStatus = seed % 4 == 0;
        d.dailyrewardno = seed % 7;
        d.Firsttimeopen = false;
        d.lastopentime = (638_700_000_000_000_000L + seed).ToString(CultureInfo.InvariantCulture);
        d.Currentmissionnumber = seed % 10;
        d.levelcolor = seed % 5;
        d.DimondValue = 2500 - seed;
        d.PowerUpgradevalue = 100 * (seed + 1);
        d.CoinUpgradevalue = 150 * (seed + 1);
        d.Powerupupgradetime = 5f + seed * 0.1f;
        d.CoinIncresevalue = 5 + seed;
        d._levelpower = seed % 9;
        d._levelCoin = seed % 8;
        // Dividing by 97 gives fractions that binary floats cannot hold exactly for most seeds, so
        // rounding on the way would show.
        d._Sensor = seed / 97f;
        d.Round = seed % 3;
        d.CoinCollection = seed * 1000;
        for (int i = 0; i < 11; i++)
        {
            d.MissionDifficalty[i] = (seed + i) % 6;
        }
        for (int i = 0; i < 15; i++)
        {
            d.currentselect[i] = i == seed % 15;
            // The low five bits of the seed repeat over the 15 cars: seed 9 is binary 01001 and
            // unlocks 0, 3, 5, 8, 10 and 13.
            d.UnlockCarlist[i] = ((seed >> (i % 5)) & 1) == 1;
        }
        return d;
    }

    /// <summary>Records that stress the format: nulls, odd floats, empty, long and non-ASCII text.</summary>
    public static IEnumerable<GameData> Variety()
    {
        yield return FirstRun();
        yield return Sample(1);
        yield return Sample(14);
        GameData nullText = Sample(2);
        nullText.lastopentime = null;
        yield return nullText;
        GameData emptyText = Sample(3);
        emptyText.lastopentime = "";
        yield return emptyText;
        GameData longText = Sample(4);
        // The 300 umlauts alone take 600 bytes in UTF-8, so the length prefix needs more than one
        // byte and must count bytes, not characters.
        longText.lastopentime = "23.12.2026 13:15:00 " + new string('ü', 300) + " 2026年12月23日";
        yield return longText;
        GameData oddFloats = Sample(5);
        // This is a NaN with extra payload bits, and the next value is negative zero. Ordinary
        // float equality fails for the first and cannot tell the second from 0.
        oddFloats.Powerupupgradetime = BitConverter.Int32BitsToSingle(0x7FC12345);
        oddFloats._Sensor = -0f;
        yield return oddFloats;
        GameData extremes = Sample(6);
        extremes.Coin = int.MinValue;
        extremes.CoinCollection = int.MaxValue;
        // Epsilon is the smallest positive float, a subnormal that would vanish if flushed to
        // zero.
        extremes._Sensor = float.Epsilon;
        Array.Fill(extremes.currentselect, true);
        Array.Fill(extremes.UnlockCarlist, true);
        yield return extremes;
    }

    public static void AssertSame(GameData expected, GameData actual)
    {
        // FirstDifference returns null for equal records; otherwise its text becomes the failure
        // message.
        if (SaveRecords.FirstDifference(expected, actual) is { } difference) Assert.Fail(difference);
    }
}
