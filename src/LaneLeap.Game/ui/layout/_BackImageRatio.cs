/*
 * Picks a background by comparing the window's width-to-height ratio with each entry's, both
 * rounded to two decimals by ScreenShape.Ratio, at start and again whenever Update sees a
 * different pixel size.
 */
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI.Layout;

/// <summary>
/// Shows the background made for the screen's proportions, or the default one; chooses again
/// when the window changes shape.
/// </summary>
public class _BackImageRatio : Component, IUpdate
{
    private const int RatioDecimals = 2;

    public ScreeRatioSetting[] Background = Array.Empty<ScreeRatioSetting>();
    public SceneObject? DefaultBG;
    public bool isActive;

    private int _width = -1;
    private int _height = -1;

    protected override void Start() => Choose();

    public void Update()
    {
        if (_width != Runtime.App.ScreenWidth || _height != Runtime.App.ScreenHeight) Choose();
    }

    private void Choose()
    {
        _width = Runtime.App.ScreenWidth;
        _height = Runtime.App.ScreenHeight;
        float screen = ScreenShape.Ratio(_width, _height, RatioDecimals);
        DefaultBG?.SetActive(false);
        isActive = false;
        for (int i = 0; i < Background.Length; i++)
        {
            var entry = Background[i];
            entry.DisplayObject?.SetActive(false);
            // A 1080 by 1920 window gives 0.5625, rounded to 0.56, so a 9 by 16 entry matches. The
            // loop runs on after a match, so entries with equal ratios are shown together.
            if (screen != ScreenShape.Ratio(entry.ScreenRatio.X, entry.ScreenRatio.Y, RatioDecimals)) continue;
            entry.DisplayObject?.SetActive(true);
            isActive = true;
        }
        if (!isActive) DefaultBG?.SetActive(true);
    }
}
