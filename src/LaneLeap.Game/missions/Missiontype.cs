namespace LaneLeap.Game.Missions;

/// <summary>The kinds the mission factory builds.</summary>
public enum Missiontype
{
    Distance = 0,
    Changetrack = 1,
    Gameover = 2,
    CollectDimond = 3,
    Power = 4,
    Highspeed = 5,
    HighSpeedFlip = 6,
    CombineMission = 7,
    CollectCoin = 8,
    Jump = 9,
}
