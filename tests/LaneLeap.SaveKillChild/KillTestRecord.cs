namespace LaneLeap.SaveKillChild;

/// <summary>
/// The records the child saves, one per sequence number, each field derived from the number so that a
/// record made of parts of two saves is never mistaken for either.
/// </summary>
public static class KillTestRecord
{
    public static GameData Create(int number)
    {
        var data = new GameData
        {
            FirstTime = (number & 1) == 0,
            Coin = number,
            CurrentLevel = number ^ 0x0101,
            CurrentCar = number % 15,
            Reawardbtn = ~number,
            reawadopen = (number & 2) == 0,
            SoundStatus = (number & 4) == 0,
            dailyrewardno = number * 3,
            Firsttimeopen = (number & 8) == 0,
            lastopentime = $"save number {number} " + new string((char)('a' + number % 26), number % 40),
            Currentmissionnumber = number % 10,
            levelcolor = number * 7,
            DimondValue = -number,
            PowerUpgradevalue = number + 1,
            CoinUpgradevalue = number + 2,
            Powerupupgradetime = number * 0.25f,
            CoinIncresevalue = number + 3,
            _levelpower = number + 4,
            _levelCoin = number + 5,
            _Sensor = BitConverter.Int32BitsToSingle(0x3F000000 ^ (number & 0xFFFF)),
            Round = number + 6,
            CoinCollection = number * 11,
        };
        for (int i = 0; i < data.MissionDifficalty.Length; i++)
        {
            data.MissionDifficalty[i] = number + i;
        }
        for (int i = 0; i < data.currentselect.Length; i++)
        {
            data.currentselect[i] = ((number >> i) & 1) == 1;
            data.UnlockCarlist[i] = ((number >> i) & 1) == 0;
        }
        return data;
    }
}
