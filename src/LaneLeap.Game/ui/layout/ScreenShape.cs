namespace LaneLeap.Game.UI.Layout;

/// <summary>
/// Screen ratios as the layout compares them: width over height in single precision, rounded with
/// ties to even. Only portrait screens are re-laid out: a landscape window keeps the authored
/// layout, centred by the canvas, with the 3D view widened sideways.
/// </summary>
public static class ScreenShape
{
    public static float Ratio(float width, float height, int decimals) =>
        height <= 0f ? 0f : (float)Math.Round((double)(width / height), decimals, MidpointRounding.ToEven);

    public static bool IsPortrait(float width, float height) => width < height;
}
