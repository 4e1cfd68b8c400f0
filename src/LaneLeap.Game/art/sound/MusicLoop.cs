namespace LaneLeap.Game.Art;

/// <summary>
/// The background track: thirty-two bars at 140 beats a minute (about 55 seconds) in four
/// sections, so a run does not hear the same phrase every few seconds: the theme (C G Am F C G F G),
/// a second tune over Am F C G, the theme again with its lead an octave up over busier hats, and a
/// breakdown without the lead over sustained bass. Bass, arpeggiated chords, a lead and drums. At
/// 140 bpm a sixteenth is exactly 4725 samples, so every note starts on a whole sample, and notes
/// that ring past the end are wrapped onto the start: the loop is seamless by construction.
/// </summary>
internal static class MusicLoop
{
    public const int StepSamples = 4725;
    private const int StepsPerBar = 16;
    private const int BarsPerSection = 8;
    private const int Bars = BarsPerSection * 4;
    public const int LoopSamples = StepSamples * StepsPerBar * Bars;

    private const double MasterCutoffHz = 7000;

    private static readonly double StepSeconds = SoundFormat.Seconds(StepSamples);

    private static readonly int[] C = [60, 64, 67, 72], G = [59, 62, 67, 71], Am = [57, 60, 64, 69], F = [57, 60, 65, 69], Em = [59, 64, 67, 71];

    // Root of the bass and the chord of each bar, section after section.
    private static readonly int[] BassRoots =
    [
        36, 43, 45, 41, 36, 43, 41, 43,
        45, 41, 36, 43, 45, 41, 40, 43,
        36, 43, 45, 41, 36, 43, 41, 43,
        41, 41, 36, 36, 45, 45, 43, 43,
    ];

    private static readonly int[][] Chords =
    [
        C, G, Am, F, C, G, F, G,
        Am, F, C, G, Am, F, Em, G,
        C, G, Am, F, C, G, F, G,
        F, F, C, C, Am, Am, G, G,
    ];

    // (MIDI note, length in sixteenths); 0 is a rest. Each bar adds up to sixteen.
    private static readonly (int Note, int Steps)[] Theme =
    [
        (72, 2), (76, 2), (79, 4), (76, 2), (79, 2), (84, 4),
        (83, 4), (79, 2), (74, 2), (79, 4), (71, 4),
        (72, 2), (76, 2), (81, 4), (79, 2), (76, 2), (72, 4),
        (77, 4), (76, 2), (74, 2), (72, 6), (0, 2),
        (76, 2), (79, 2), (84, 4), (83, 2), (84, 2), (88, 4),
        (86, 4), (83, 2), (79, 2), (74, 4), (79, 4),
        (81, 2), (79, 2), (77, 2), (76, 2), (77, 4), (81, 4),
        (79, 4), (74, 2), (77, 2), (76, 2), (74, 2), (71, 4),
    ];

    private static readonly (int Note, int Steps)[] SecondTune =
    [
        (76, 6), (74, 2), (72, 4), (69, 4),
        (72, 4), (77, 4), (76, 4), (74, 4),
        (72, 6), (76, 2), (79, 8),
        (79, 4), (77, 2), (76, 2), (74, 8),
        (76, 6), (77, 2), (79, 4), (81, 4),
        (84, 4), (81, 4), (77, 4), (72, 4),
        (71, 4), (74, 4), (79, 4), (76, 4),
        (74, 8), (0, 4), (71, 4),
    ];

    /// <summary>Where each section starts, in bars; the third repeats the theme an octave up.</summary>
    private const int SecondTuneBar = BarsPerSection, ThemeAgainBar = 2 * BarsPerSection, BreakdownBar = 3 * BarsPerSection;

    public static float[] Create(int seed)
    {
        float[] loop = new float[LoopSamples];
        AddDrums(loop, seed);
        AddBass(loop);
        AddArpeggio(loop);
        AddLead(loop);

        // Square waves and hats are bright; two gentle poles keep the track from tiring the ear.
        Signal.LowPassLoop(loop, MasterCutoffHz);
        Signal.LowPassLoop(loop, MasterCutoffHz);
        return loop;
    }

    private static void AddBass(float[] loop)
    {
        var pluck = new Adsr(0.004, 0.12, 0.5, 0.03);
        for (int bar = 0; bar < Bars; bar++)
        {
            if (bar >= BreakdownBar)
            {
                // The breakdown holds each root for half a bar.
                for (int half = 0; half < 2; half++)
                    Tone.Steady(Waveform.Triangle, Pitch.Hz(BassRoots[bar]), StepSeconds * 7.5, pluck, 0.5f).AddWrapped(loop, Step(bar, half * 8));
                continue;
            }
            for (int eighth = 0; eighth < 8; eighth++)
            {
                // Root and octave in turn: the driving chiptune bass.
                int note = BassRoots[bar] + (eighth % 2 == 1 ? 12 : 0);
                var tone = Tone.Steady(Waveform.Triangle, Pitch.Hz(note), StepSeconds * 1.6, pluck, 0.5f);
                tone.AddWrapped(loop, Step(bar, eighth * 2));
                (tone with { Wave = Waveform.Square, Gain = 0.08f }).AddWrapped(loop, Step(bar, eighth * 2));
            }
        }
    }

    private static void AddArpeggio(float[] loop)
    {
        var blip = new Adsr(0.002, 0.06, 0.25, 0.03);
        for (int bar = 0; bar < Bars; bar++)
        {
            int[] chord = Chords[bar];
            for (int step = 0; step < StepsPerBar; step++)
            {
                var tone = Tone.Steady(Waveform.Square, Pitch.Hz(chord[step % chord.Length]), StepSeconds * 0.7, blip, 0.09f)
                    with
                { PulseWidth = 0.25 };
                tone.AddWrapped(loop, Step(bar, step));
            }
        }
    }

    private static void AddLead(float[] loop)
    {
        AddTune(loop, Theme, 0, 0);
        AddTune(loop, SecondTune, SecondTuneBar, 0);
        AddTune(loop, Theme, ThemeAgainBar, 12);
    }

    private static void AddTune(float[] loop, (int Note, int Steps)[] tune, int startBar, int transpose)
    {
        var voice = new Adsr(0.006, 0.1, 0.7, 0.05);
        int step = startBar * StepsPerBar;
        // An octave up the lead would shrill: it plays softer there.
        float gain = transpose > 0 ? 0.1f : 0.16f;
        foreach (var (note, steps) in tune)
        {
            if (note != 0)
            {
                var lead = Tone.Steady(Waveform.Square, Pitch.Hz(note + transpose), steps * StepSeconds * 0.85, voice, gain) with
                {
                    VibratoHz = 5.5,
                    VibratoDepth = steps >= 4 ? 0.005 : 0,
                };
                lead.AddWrapped(loop, step * StepSamples);
                (lead with { Wave = Waveform.Triangle, Gain = 0.2f }).AddWrapped(loop, step * StepSamples);
            }

            step += steps;
        }
    }

    private static void AddDrums(float[] loop, int seed)
    {
        var noise = new NoiseSource(seed);
        float[] kick = Drum.Kick(150, 45, 0.22);
        float[] snare = Drum.Snare(0.18, ref noise);
        float[] hat = Drum.HiHat(0.02, ref noise);
        float[] openHat = Drum.HiHat(0.07, ref noise);
        for (int bar = 0; bar < Bars; bar++)
        {
            bool breakdown = bar >= BreakdownBar;
            for (int beat = 0; beat < 4; beat++)
            {
                // The breakdown keeps the kick on one and three only.
                if (!breakdown || beat % 2 == 0) Signal.MixWrapped(loop, kick, Step(bar, beat * 4), 0.75f);
                if (!breakdown) Signal.MixWrapped(loop, openHat, Step(bar, beat * 4 + 2), 0.13f);
            }

            Signal.MixWrapped(loop, snare, Step(bar, 4), breakdown ? 0.25f : 0.45f);
            Signal.MixWrapped(loop, snare, Step(bar, 12), breakdown ? 0.25f : 0.45f);
            // The theme's return drives with sixteenth hats; elsewhere they fall on the off-beats.
            int hatStep = bar >= ThemeAgainBar && !breakdown ? 1 : 2;
            for (int step = 1; step < StepsPerBar; step += hatStep)
            {
                Signal.MixWrapped(loop, hat, Step(bar, step), 0.08f);
            }
        }

        // A snare roll into the top of the loop.
        Signal.MixWrapped(loop, snare, Step(Bars - 1, 14), 0.3f);
        Signal.MixWrapped(loop, snare, Step(Bars - 1, 15), 0.38f);
    }

    private static int Step(int bar, int step) => (bar * StepsPerBar + step) * StepSamples;
}
