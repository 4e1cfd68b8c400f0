namespace LaneLeap.Game.Art;

/// <summary>
/// Engine loops. Each lasts one second and every partial is a whole number of hertz, so the tonal
/// part repeats exactly; the noise and filter start-up are hidden by crossfading the seam. The
/// player's car replays its loop at pitches from about 0.6 to 2, so nothing here may be shrill at 2.
/// </summary>
internal static class EngineSounds
{
    public const int LoopSamples = SoundFormat.SampleRate;
    private const int SeamSamples = SoundFormat.SampleRate / 20;

    private const double FiringHz = 48;
    private const int Harmonics = 10;

    // A four-stroke's uneven cylinders add a quarter-rate wobble; a slow lope keeps the idle alive.
    private const double ImbalanceHz = FiringHz / 4;
    private const double LopeHz = 3;

    public static float[] PlayerEngine(int seed)
    {
        var noise = new NoiseSource(seed);
        double[] phases = RandomPhases(ref noise, Harmonics);
        double[] amplitudes = GrowlAmplitudes(Harmonics);
        var rumble = new OnePoleLowPass(260);
        var tone = new OnePoleLowPass(1400);
        float[] render = new float[LoopSamples + SeamSamples];
        for (int i = 0; i < render.Length; i++)
        {
            double time = SoundFormat.Seconds(i);
            double body = Growl(time, phases, amplitudes);
            double imbalance = 0.35 * Math.Sin(2 * Math.PI * ImbalanceHz * time);
            double firing = Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * FiringHz * time), 3);
            double exhaust = rumble.Process(noise.Next()) * firing * 2.5;
            double lope = 1 + 0.12 * Math.Sin(2 * Math.PI * LopeHz * time);
            double driven = Math.Tanh(1.4 * (0.5 * body + imbalance + exhaust) * lope);
            render[i] = tone.Process((float)driven);
        }

        return LoopSeam.Close(render, LoopSamples);
    }

    /// <summary>Smaller, higher and buzzier than the player's car, so traffic reads as other cars.</summary>
    public static float[] TrafficEngine(int seed)
    {
        const double humHz = 64;
        const double fifthHz = 96;
        const double tremoloHz = 8;
        var noise = new NoiseSource(seed);
        var saw = new Oscillator(Waveform.Saw);
        var pulse = new Oscillator(Waveform.Square, pulseWidth: 0.3);
        var lowCut = new OnePoleHighPass(150);
        var highCut = new OnePoleLowPass(900);
        var highCut2 = new OnePoleLowPass(1800);
        var rasp = new OnePoleHighPass(2500);
        float[] render = new float[LoopSamples + SeamSamples];
        for (int i = 0; i < render.Length; i++)
        {
            double time = SoundFormat.Seconds(i);
            float buzz = saw.Next(humHz) * 0.6f + pulse.Next(fifthHz) * 0.3f + rasp.Process(noise.Next()) * 0.08f;
            float tremolo = (float)(1 + 0.2 * Math.Sin(2 * Math.PI * tremoloHz * time));
            render[i] = highCut2.Process(highCut.Process(lowCut.Process(buzz * tremolo)));
        }

        return LoopSeam.Close(render, LoopSamples);
    }

    // Harmonics falling a little slower than a saw's, at fixed random phases so the wave is lumpy
    // like real firing pulses rather than a clean buzz.
    private static double Growl(double time, double[] phases, double[] amplitudes)
    {
        double sum = 0;
        for (int k = 0; k < phases.Length; k++)
        {
            sum += Math.Sin(2 * Math.PI * (k + 1) * FiringHz * time + phases[k]) * amplitudes[k];
        }

        return sum;
    }

    private static double[] GrowlAmplitudes(int count)
    {
        double[] amplitudes = new double[count];
        for (int k = 0; k < count; k++)
        {
            amplitudes[k] = 1 / Math.Pow(k + 1, 1.1);
        }

        return amplitudes;
    }

    private static double[] RandomPhases(ref NoiseSource noise, int count)
    {
        double[] phases = new double[count];
        for (int i = 0; i < count; i++)
        {
            phases[i] = noise.NextUnit() * 2 * Math.PI;
        }

        return phases;
    }
}
