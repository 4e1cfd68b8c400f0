namespace LaneLeap.Game.Art;

/// <summary>
/// Short tunes for the moments that frame a run. Same voices as the music (a soft square lead
/// doubled by a triangle, a triangle bass) so they belong to the same game.
/// </summary>
internal static class JingleSounds
{
    private static readonly Adsr LeadEnvelope = new(0.005, 0.08, 0.6, 0.06);
    private static readonly Adsr HeldEnvelope = new(0.01, 0.3, 0.5, 0.35);

    /// <summary>A new mission: a rising call to attention that ends open, on the fifth.</summary>
    public static float[] MissionStart()
    {
        float[] clip = new float[SoundFormat.Samples(0.85)];
        int[] notes = [67, 72, 76];
        for (int i = 0; i < notes.Length; i++)
        {
            AddLead(clip, i * 0.09, notes[i], 0.08, LeadEnvelope);
        }

        AddLead(clip, 0.27, 79, 0.3, HeldEnvelope, vibrato: true);
        AddBass(clip, 0.27, 43, 0.3);
        Signal.LowPass(clip, 7000);
        return clip;
    }

    /// <summary>Mission complete: a major fanfare climbing to the octave and ringing out on a full chord.</summary>
    public static float[] MissionComplete()
    {
        float[] clip = new float[SoundFormat.Samples(1.6)];
        (double At, int Note)[] run = [(0, 72), (0.1, 76), (0.2, 79), (0.3, 76), (0.4, 79)];
        foreach (var (at, note) in run)
        {
            AddLead(clip, at, note, 0.085, LeadEnvelope);
        }

        int[] chord = [84, 79, 76];
        foreach (int note in chord)
        {
            AddLead(clip, 0.5, note, 0.6, HeldEnvelope, vibrato: true, gain: 0.6f);
        }

        AddBass(clip, 0, 48, 0.4);
        AddBass(clip, 0.5, 36, 0.6);
        Chime.AddTo(clip, 0.5, Pitch.Hz(96), 0.15, 0.2f);
        Signal.LowPass(clip, 7000);
        return clip;
    }

    /// <summary>Mission failed or game over: four falling notes, the last sagging flat, in minor.</summary>
    public static float[] MissionFail()
    {
        float[] clip = new float[SoundFormat.Samples(1.8)];
        int[] notes = [67, 66, 65];
        for (int i = 0; i < notes.Length; i++)
        {
            AddLead(clip, i * 0.28, notes[i], 0.22, LeadEnvelope);
            AddBass(clip, i * 0.28, notes[i] - 24, 0.22);
        }

        var sag = new Tone(Waveform.Square, Pitch.Hz(64), Pitch.Hz(64) * 0.96, 0.7, HeldEnvelope, 0.3f)
        {
            VibratoHz = 5,
            VibratoDepth = 0.012,
        };
        sag.AddTo(clip, 0.84);
        (sag with { Wave = Waveform.Triangle, Gain = 0.4f }).AddTo(clip, 0.84);
        AddBass(clip, 0.84, 40, 0.7);
        Signal.LowPass(clip, 3500);
        return clip;
    }

    /// <summary>A life lost mid-run: a quick double drop, sadder than a crash but far shorter than game over.</summary>
    public static float[] LifeLost()
    {
        float[] clip = new float[SoundFormat.Samples(0.55)];
        var fall = new Adsr(0.004, 0.1, 0.5, 0.06);
        new Tone(Waveform.Square, Pitch.Hz(76), Pitch.Hz(70), 0.14, fall, 0.35f).AddTo(clip, 0);
        new Tone(Waveform.Triangle, Pitch.Hz(76), Pitch.Hz(70), 0.14, fall, 0.4f).AddTo(clip, 0);
        new Tone(Waveform.Square, Pitch.Hz(71), Pitch.Hz(62), 0.26, fall, 0.35f).AddTo(clip, 0.17);
        new Tone(Waveform.Triangle, Pitch.Hz(71), Pitch.Hz(62), 0.26, fall, 0.4f).AddTo(clip, 0.17);
        Signal.LowPass(clip, 4000);
        return clip;
    }

    private static void AddLead(Span<float> clip, double at, int note, double gate, Adsr envelope, bool vibrato = false, float gain = 1f)
    {
        var square = new Tone(Waveform.Square, Pitch.Hz(note), Pitch.Hz(note), gate, envelope, 0.28f * gain)
        {
            VibratoHz = vibrato ? 6 : 0,
            VibratoDepth = vibrato ? 0.006 : 0,
        };
        square.AddTo(clip, at);
        (square with { Wave = Waveform.Triangle, Gain = 0.35f * gain }).AddTo(clip, at);
    }

    private static void AddBass(Span<float> clip, double at, int note, double gate) =>
        Tone.Steady(Waveform.Triangle, Pitch.Hz(note), gate, LeadEnvelope, 0.5f).AddTo(clip, at);
}
