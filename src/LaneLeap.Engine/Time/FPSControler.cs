namespace LaneLeap.Engine.Time;

/// <summary>
/// Frame-rate meter: every 0.1 s it samples frames over real time into a ring of 100 samples, and
/// averages the samples covering a recent period.
/// </summary>
public sealed class FPSControler
{
    public const float Frequency = 0.1f;
    public const int DataSize = 100;
    public const string TooFewDataLog = "Too few data to calculate average fps for such long term.";

    public readonly float[] fpsData = new float[DataSize];
    public readonly float[] deltaTimeData = new float[DataSize];
    public int index;
    public float timer;
    public int lastFrameCount;
    public float lastTime;

    private readonly GameLog? _log;

    public FPSControler(GameLog? log = null) => _log = log;

    /// <summary>Feeds one frame's duration, with the frame count and real time since start-up, taking a sample when due.</summary>
    public void Update(float deltaTime, int frameCount, float realtimeSinceStartup)
    {
        timer += deltaTime;
        if (timer < Frequency) return;
        float elapsed = realtimeSinceStartup - lastTime;
        // A clock that has not moved gives no rate, not 0/0.
        fpsData[index] = elapsed > 0f ? (frameCount - lastFrameCount) / elapsed : 0f;
        deltaTimeData[index] = timer;
        index = (index + 1) % DataSize;
        lastFrameCount = frameCount;
        lastTime = realtimeSinceStartup;
        timer = 0f;
    }

    /// <summary>The frame rate of the latest sample; 0 before the first.</summary>
    public float Fps => fpsData[index == 0 ? DataSize - 1 : index - 1];

    /// <summary>The average rate over roughly the last <paramref name="forLastSec"/> seconds; at least the latest sample.</summary>
    public float GetAverageFps(float forLastSec)
    {
        int count = 0, slot = index;
        float sum = 0f, covered = 0f;
        // At least one sample, so a zero or negative period gives the latest rate instead of 0/0.
        do
        {
            slot = slot == 0 ? DataSize - 1 : slot - 1;
            sum += fpsData[slot];
            covered += deltaTimeData[slot];
            count++;
            if (count == DataSize)
            {
                _log?.Warning(TooFewDataLog);
                return sum / DataSize;
            }
        }
        while (covered <= forLastSec);
        return sum / count;
    }
}
