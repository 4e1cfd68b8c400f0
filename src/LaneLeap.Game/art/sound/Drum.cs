namespace LaneLeap.Game.Art;

/// <summary>Single drum hits, rendered once and mixed wherever they are needed.</summary>
public static class Drum
{
    /// <summary>A sine that drops quickly in pitch: the thump of a kick or a heavy impact.</summary>
    public static float[] Kick(double fromHz, double toHz, double seconds)
    {
        float[] hit = new float[SoundFormat.Samples(seconds)];
        var body = new Oscillator(Waveform.Sine);
        for (int i = 0; i < hit.Length; i++)
        {
            double time = SoundFormat.Seconds(i);
            double hz = Sweep.Exponential(fromHz, toHz, time / (seconds * 0.35));
            hit[i] = body.Next(hz) * (float)Envelope.Percussive(time, 0.001, seconds * 0.3);
        }

        return hit;
    }

    /// <summary>Noise for the wires over a short tone for the shell.</summary>
    public static float[] Snare(double seconds, ref NoiseSource noise)
    {
        float[] hit = new float[SoundFormat.Samples(seconds)];
        var shell = new Oscillator(Waveform.Triangle);
        var wires = new OnePoleHighPass(1200);
        for (int i = 0; i < hit.Length; i++)
        {
            double time = SoundFormat.Seconds(i);
            float tone = shell.Next(Sweep.Exponential(240, 180, time / 0.03)) * (float)Envelope.Decay(time, 0.03);
            float rattle = wires.Process(noise.Next()) * (float)Envelope.Decay(time, seconds * 0.3);
            hit[i] = tone * 0.6f + rattle * 0.8f;
        }

        return hit;
    }

    /// <summary>A tick of high noise; the decay sets closed or open.</summary>
    public static float[] HiHat(double decaySeconds, ref NoiseSource noise)
    {
        float[] hit = new float[SoundFormat.Samples(decaySeconds * 5)];
        var sizzle = new OnePoleHighPass(7000);
        var soften = new OnePoleLowPass(12000);
        for (int i = 0; i < hit.Length; i++)
        {
            double time = SoundFormat.Seconds(i);
            hit[i] = soften.Process(sizzle.Process(noise.Next())) * (float)Envelope.Percussive(time, 0.0005, decaySeconds);
        }

        return hit;
    }
}
