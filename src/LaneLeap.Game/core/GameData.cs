using System.Globalization;

/// <summary>
/// All progress that outlives the application. Plain fields in a fixed order: the save file lists
/// them by name and in this order (see <c>LaneLeap.Game.Core.GameDataLayout</c>), and the class keeps
/// no namespace so that its name in the file is just "GameData".
/// </summary>
[Serializable]
public class GameData
{
    public bool FirstTime;
    public int Coin;
    public int CurrentLevel;
    public int CurrentCar;
    public int[] MissionDifficalty;
    public int Reawardbtn;
    public bool reawadopen;
    public bool[] currentselect;
    public bool[] UnlockCarlist;
    public bool SoundStatus;
    public int dailyrewardno;
    public bool Firsttimeopen;
    public string? lastopentime;
    public int Currentmissionnumber;
    public int levelcolor;
    public int DimondValue;
    public int PowerUpgradevalue;
    public int CoinUpgradevalue;
    public float Powerupupgradetime;
    public int CoinIncresevalue;
    public int _levelpower;
    public int _levelCoin;
    public float _Sensor;
    public int Round;
    public int CoinCollection;

    public GameData()
    {
        MissionDifficalty = new int[11];
        currentselect = new bool[15];
        UnlockCarlist = new bool[15];
    }

    /// <summary>A new record holding the first-run values.</summary>
    /// <param name="localNow">The current local date and time.</param>
    /// <param name="culture">The device's culture, which formats <see cref="lastopentime"/>.</param>
    public static GameData CreateFirstRun(DateTime localNow, CultureInfo culture)
    {
        var data = new GameData();
        data.ApplyFirstRunValues(localNow, culture);
        return data;
    }

    /// <summary>Sets every first-run value, in the order the first run sets them; <see cref="CurrentCar"/> is left as it is.</summary>
    public void ApplyFirstRunValues(DateTime localNow, CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        FirstTime = true;
        Coin = 100;
        SoundStatus = true;
        CurrentLevel = 0;
        for (int i = 0; i < MissionDifficalty.Length; i++)
        {
            MissionDifficalty[i] = 1;
        }
        MissionDifficalty[10] = 3;
        MissionDifficalty[8] = 0;
        Reawardbtn = 0;
        reawadopen = true;
        UnlockCarlist[0] = true;
        currentselect[0] = true;
        for (int i = 1; i < UnlockCarlist.Length; i++)
        {
            UnlockCarlist[i] = false;
        }
        for (int i = 1; i < currentselect.Length; i++)
        {
            currentselect[i] = false;
        }
        dailyrewardno = 0;
        Firsttimeopen = true;
        lastopentime = localNow.ToString("G", culture);
        Currentmissionnumber = 0;
        levelcolor = 0;
        DimondValue = 2500;
        PowerUpgradevalue = 100;
        CoinUpgradevalue = 100;
        Powerupupgradetime = 5.0f;
        CoinIncresevalue = 5;
        _levelCoin = 0;
        _levelpower = 0;
        _Sensor = 0.5f;
        Round = 0;
        CoinCollection = Coin;
    }
}
