namespace LaneLeap.Game.Missions;

/// <summary>Turns a mission kind into a fresh mission object.</summary>
public static class Missionset
{
    /// <summary>A new mission of <paramref name="missiontype"/>, or none for a value outside the kinds.</summary>
    public static MissionController? Setmission(Missiontype missiontype) => missiontype switch
    {
        Missiontype.Distance => new DistanceMission(),
        Missiontype.Changetrack => new FlipMission(),
        Missiontype.Gameover => new GameoverMission(),
        Missiontype.CollectDimond => new DimondMission(),
        Missiontype.Power => new PowerUpCollectMission(),
        Missiontype.Highspeed => new HighSpeedDistanceMission(),
        Missiontype.HighSpeedFlip => new HighSpeedFlipMission(),
        Missiontype.CombineMission => new CombinTwoeMission(),
        Missiontype.CollectCoin => new CoinsMission(),
        Missiontype.Jump => new JumpMission(),
        _ => null,
    };
}
