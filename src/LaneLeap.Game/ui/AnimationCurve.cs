/*
 * Finds the first key at or after the asked time and blends from the one before, so keys must come
 * in ascending time.
 */
namespace LaneLeap.Game.UI;

/// <summary>A curve through (time, value) keys, straight between them and flat beyond the ends.</summary>
public sealed class AnimationCurve
{
    private readonly (float Time, float Value)[] _keys;

    public AnimationCurve(params (float Time, float Value)[] keys)
    {
        // Evaluate indexes the first key unconditionally, so an empty curve would fail there.
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.");
        _keys = keys;
    }

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (time > t1) continue;
            var (t0, v0) = _keys[i - 1];
            // Keys (0, 0) and (2, 10) at time 0.5 give 0 + 10 * 0.5 / 2 = 2.5.
            return t1 == t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return _keys[^1].Value;
    }
}
