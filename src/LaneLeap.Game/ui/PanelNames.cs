namespace LaneLeap.Game.UI;

/// <summary>The panels of the interface manager, by their index in its panel list.</summary>
public enum PanelNames
{
    Revivescreen = 0,
    GameoverScreen = 1,
    Misiionpopup = 2,
    MissionCompletedpopup = 3,
    Tutorial = 4,
}
