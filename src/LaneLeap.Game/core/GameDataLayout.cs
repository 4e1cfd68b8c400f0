namespace LaneLeap.Game.Core;

/// <summary>
/// The shape of the saved record in the file: the class name, the library name we declare, and every
/// member in file order. Written out by hand so that the file format never follows a refactoring of
/// <see cref="GameData"/> by accident.
/// </summary>
internal static class GameDataLayout
{
    /// <summary>The class name the file declares; <see cref="GameData"/> has no namespace.</summary>
    public const string ClassName = "GameData";

    /// <summary>
    /// The library name our files declare: the assembly that held <c>GameData</c> in the original game,
    /// so a formatter there resolves our files without a binder, and it stays the same across our own
    /// builds and versions (our assembly's name and version would change the bytes of every save).
    /// </summary>
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const int MissionDifficaltyLength = 11;
    public const int CarCount = 15;

    public static readonly IReadOnlyList<GameDataMember> Members =
    [
        GameDataMember.Boolean("FirstTime", d => d.FirstTime, (d, v) => d.FirstTime = v),
        GameDataMember.Int32("Coin", d => d.Coin, (d, v) => d.Coin = v),
        GameDataMember.Int32("CurrentLevel", d => d.CurrentLevel, (d, v) => d.CurrentLevel = v),
        GameDataMember.Int32("CurrentCar", d => d.CurrentCar, (d, v) => d.CurrentCar = v),
        GameDataMember.Int32s("MissionDifficalty", MissionDifficaltyLength, d => d.MissionDifficalty),
        GameDataMember.Int32("Reawardbtn", d => d.Reawardbtn, (d, v) => d.Reawardbtn = v),
        GameDataMember.Boolean("reawadopen", d => d.reawadopen, (d, v) => d.reawadopen = v),
        GameDataMember.Booleans("currentselect", CarCount, d => d.currentselect),
        GameDataMember.Booleans("UnlockCarlist", CarCount, d => d.UnlockCarlist),
        GameDataMember.Boolean("SoundStatus", d => d.SoundStatus, (d, v) => d.SoundStatus = v),
        GameDataMember.Int32("dailyrewardno", d => d.dailyrewardno, (d, v) => d.dailyrewardno = v),
        GameDataMember.Boolean("Firsttimeopen", d => d.Firsttimeopen, (d, v) => d.Firsttimeopen = v),
        GameDataMember.String("lastopentime", d => d.lastopentime, (d, v) => d.lastopentime = v),
        GameDataMember.Int32("Currentmissionnumber", d => d.Currentmissionnumber, (d, v) => d.Currentmissionnumber = v),
        GameDataMember.Int32("levelcolor", d => d.levelcolor, (d, v) => d.levelcolor = v),
        GameDataMember.Int32("DimondValue", d => d.DimondValue, (d, v) => d.DimondValue = v),
        GameDataMember.Int32("PowerUpgradevalue", d => d.PowerUpgradevalue, (d, v) => d.PowerUpgradevalue = v),
        GameDataMember.Int32("CoinUpgradevalue", d => d.CoinUpgradevalue, (d, v) => d.CoinUpgradevalue = v),
        GameDataMember.Single("Powerupupgradetime", d => d.Powerupupgradetime, (d, v) => d.Powerupupgradetime = v),
        GameDataMember.Int32("CoinIncresevalue", d => d.CoinIncresevalue, (d, v) => d.CoinIncresevalue = v),
        GameDataMember.Int32("_levelpower", d => d._levelpower, (d, v) => d._levelpower = v),
        GameDataMember.Int32("_levelCoin", d => d._levelCoin, (d, v) => d._levelCoin = v),
        GameDataMember.Single("_Sensor", d => d._Sensor, (d, v) => d._Sensor = v),
        GameDataMember.Int32("Round", d => d.Round, (d, v) => d.Round = v),
        GameDataMember.Int32("CoinCollection", d => d.CoinCollection, (d, v) => d.CoinCollection = v),
    ];
}
