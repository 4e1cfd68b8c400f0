namespace LaneLeap.Engine.UI;

/// <summary>Easing curves over [0, 1] that start at 0 and end exactly at 1.</summary>
public static class UiEase
{
    private const float Back = 1.70158f;

    /// <summary>Overshoots past 1, then settles: the pop of an opening panel.</summary>
    public static float OutBack(float t)
    {
        float u = t - 1f;
        return 1f + (Back + 1f) * u * u * u + Back * u * u;
    }

    /// <summary>Pulls back below 0 first, then accelerates: the mirror of <see cref="OutBack"/>.</summary>
    public static float InBack(float t) => (Back + 1f) * t * t * t - Back * t * t;
}
