/*
 * Lays out the daily-reward window and hands its live parts to a DailyReward component. Build puts
 * that component on the root, makes the modal panel and its card, sizes the component's arrays,
 * lets Tile fill one slot per day, then adds the countdown labels and the close button. A click on
 * a tile goes to DailyReward.ClaimDay with that tile's zero-based day.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Meta;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Daily = LaneLeap.Game.Scene.HudStyle.Daily;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;

namespace LaneLeap.Game.Scene;

/// <summary>The daily-reward panel: seven day tiles, four over three, and the countdown under them.</summary>
public static class DailyRewardPanel
{
    public const string PanelName = "DailyRewardPanel";
    public const string TileName = "Day";

    /// <summary>Builds the panel and wires it to a <see cref="DailyReward"/> on <paramref name="root"/>, which stays active.</summary>
    public static SceneObject Build(SceneObject root, InterfaceArt art)
    {
        var reward = root.AddComponent<DailyReward>();
        var (panel, card) = Modal(root, PanelName, "DAILY REWARD", Colors.Gold, Daily.CardHeight, out _);
        int days = DailyReward.Days;
        // A copy, so a change to the reward's amounts leaves the tuning values as they were.
        reward.Coinvalue = MetaTuning.DailyCoins.ToArray();
        // The three arrays need their full length before the loop, since Tile writes into them by
        // day index.
        reward.Rewardbtn = new UiButton[days];
        reward.Rewardlabel = new UiText[days];
        reward.Highlightimage = new SceneObject[days];
        for (int day = 0; day < days; day++) Tile(card, reward, art, day);

        reward.Countdowncaption = Label(card, "Caption", DailyReward.WaitCaption, Fonts.Small, Centre, new Vector2(0f, Daily.TimerY + Daily.CaptionRise),
            new Vector2(Daily.TimerWidth, Daily.CaptionHeight));
        reward.timeText = Label(card, "timeText", DailyReward.ReadyText, Fonts.Big, Centre, new Vector2(0f, Daily.TimerY - Daily.TimeDrop),
            new Vector2(Daily.TimerWidth, Daily.TimeHeight), Colors.Gold);
        TextButton(card, "Close", "CLOSE", Colors.Green, Centre, new Vector2(0f, Daily.CloseY), Panels.Button, () => Close(panel));
        return panel;
    }

    private static void Tile(SceneObject card, DailyReward reward, InterfaceArt art, int day)
    {
        int row = day < Daily.TopRowTiles ? 0 : 1;
        // The second row takes the days the first leaves over: seven days with four on top leave
        // three.
        int inRow = row == 0 ? Daily.TopRowTiles : DailyReward.Days - Daily.TopRowTiles;
        int column = row == 0 ? day : day - Daily.TopRowTiles;
        // Centres each row on the card: four tiles sit at -1.5, -0.5, 0.5 and 1.5 steps from the
        // middle, three at -1, 0 and 1, a step being the tile width plus the gap.
        float x = (column - (inRow - 1) * 0.5f) * (Daily.Tile.X + Daily.TileGap);
        float y = Daily.FirstRowY - row * (Daily.Tile.Y + Daily.TileGap);
        var at = new Vector2(x, y);

        // Shares the tile's centre and is larger by Daily.Glow in width and height; it starts
        // hidden, reachable through Highlightimage.
        var glow = Box(card, "Highlight" + (day + 1), Centre, at, Daily.Tile + new Vector2(Daily.Glow), Colors.Gold, Daily.GlowRoundness).Owner;
        var pulse = glow.AddComponent<UiPulse>();
        pulse.Amount = Daily.GlowPulse;
        glow.SetActive(false);
        reward.Highlightimage[day] = glow;

        int index = day;
        var (tile, button) = FramedButton(card, TileName + (day + 1), Colors.Slate, Centre, at, Daily.Tile, () => reward.ClaimDay(index));
        tile.GetComponent<UiButton>()!.Interactable = false;
        reward.Rewardbtn[day] = button;
        Label(tile, "Day", "DAY " + (day + 1), Fonts.Small, Top, new Vector2(0f, Daily.DayY), new Vector2(Daily.Tile.X, Daily.LabelHeight));
        Icon(tile, "CoinIcon", art.Coin, Centre, new Vector2(0f, Daily.CoinY), Daily.CoinIcon);
        reward.Rewardlabel[day] = Label(tile, "Amount", "", Fonts.Small, Bottom, new Vector2(0f, Daily.AmountY),
            new Vector2(Daily.Tile.X, Daily.LabelHeight), Colors.Gold);
    }
}
