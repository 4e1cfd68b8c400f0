/*
 * Holds the game's synthesised clips to measurable limits: level, length, clean edges,
 * repeatability and balance against each other. The two tables, Loops and OneShots, name the clips
 * with their lengths and feed the theories, which look each clip up by name in the shared fixture.
 * Two further tests keep the tables, the clip list and the properties of GameSounds in step, so
 * that a clip cannot be added without being checked. The small measuring helpers at the end work
 * directly on the samples.
 */
using LaneLeap.Engine.Audio;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

/// <summary>
/// xUnit makes a new instance of this class for each test case but hands all of them the same
/// fixture, so a test must not write to a clip's samples.
/// </summary>
public sealed class GameSoundsTests(GameSoundsFixture fixture) : IClassFixture<GameSoundsFixture>
{
    private const int SampleRate = 44_100;
    /// <summary>
    /// One beat is 44,100 * 60 / 140 = 18,900 samples, a whole number, so 128 beats make exactly
    /// 2,419,200 samples with no rounding at the seam.
    /// </summary>
    private const int MusicLoopSamples = 128 * 18_900; // thirty-two bars of 140 bpm, about 55 s
    private const int EngineLoopSamples = SampleRate;

    public static TheoryData<string, int> Loops => new()
    {
        { nameof(GameSounds.BgSound), MusicLoopSamples },
        { nameof(GameSounds.CarIdel), EngineLoopSamples },
        { nameof(GameSounds.TrafficEngine), EngineLoopSamples },
    };

    // Shortest and longest acceptable length in seconds.
    public static TheoryData<string, double, double> OneShots => new()
    {
        { nameof(GameSounds.CarDamage), 0.5, 1.2 },
        { nameof(GameSounds.OtherCarblast), 0.8, 2.0 },
        { nameof(GameSounds.uibtnClick), 0.03, 0.15 },
        { nameof(GameSounds.TogalOnOff), 0.05, 0.25 },
        { nameof(GameSounds.swipe), 0.1, 0.4 },
        { nameof(GameSounds.Carsection), 0.1, 0.4 },
        { nameof(GameSounds.Carunlock), 0.4, 1.2 },
        { nameof(GameSounds.Cardontunlock), 0.2, 0.6 },
        { nameof(GameSounds.Dortransition), 0.25, 0.8 },
        { nameof(GameSounds.ReviveTick), 0.05, 0.2 },
        { nameof(GameSounds.CarJump), 0.2, 0.6 },
        { nameof(GameSounds.Carflip), 0.15, 0.5 },
        { nameof(GameSounds.coincollect), 0.15, 0.5 },
        { nameof(GameSounds.DoubleCoins), 0.3, 0.9 },
        { nameof(GameSounds.Dimondcollect), 0.4, 1.0 },
        { nameof(GameSounds.FualCollect), 0.4, 1.0 },
        { nameof(GameSounds.ShieldPowerup), 0.5, 1.2 },
        { nameof(GameSounds.FreezPowerup), 0.5, 1.2 },
        { nameof(GameSounds.NewMission), 0.5, 1.2 },
        { nameof(GameSounds.MissionComplete), 1.0, 2.5 },
        { nameof(GameSounds.MissionFail), 1.0, 2.5 },
        { nameof(GameSounds.LifeLost), 0.3, 0.9 },
    };

    /// <summary>
    /// Built from the two tables, so a row added to either one also puts its clip through the level
    /// test.
    /// </summary>
    public static TheoryData<string> AllClips
    {
        get
        {
            var names = new TheoryData<string>();
            // The rows differ in width, two columns against three, but both hold the clip's name
            // in column 0, which is all that is read here.
            foreach (var row in Loops.Concat(OneShots))
            {
                names.Add((string)row[0]);
            }

            return names;
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_is_audible_unclipped_and_centred(string name)
    {
        AudioClip clip = Find(name);
        float[] x = clip.Samples;

        Assert.Equal(SampleRate, clip.SampleRate);
        // The three limits catch different faults: RMS a clip that is too faint, peak one that is
        // close to clipping, and mean one whose wave is shifted off zero.
        Assert.True(Rms(x) > 0.03, $"{name} is nearly silent: RMS {Rms(x)}");
        Assert.True(Peak(x) < 0.98, $"{name} peaks at {Peak(x)}");
        Assert.True(Math.Abs(Mean(x)) < 0.002, $"{name} has a DC offset of {Mean(x)}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_has_its_exact_length_and_wraps_without_a_jump(string name, int loopSamples)
    {
        float[] x = Find(name).Samples;
        Assert.Equal(loopSamples, x.Length);

        // The jump from the last sample back to the first must look like the steps either side of it.
        const int near = 200;
        // When the loop repeats, x[0] is played straight after x[^1], so this difference is the
        // step heard at the seam.
        float seam = Math.Abs(x[0] - x[^1]);
        // Judged against the steepest step within 200 samples (about 4.5 ms) of either end: if
        // that is 0.02, a seam of up to 0.03 passes. A fixed limit would not suit both smooth and
        // noisy loops.
        float nearby = Math.Max(LargestStep(x.AsSpan(0, near)), LargestStep(x.AsSpan(x.Length - near)));
        Assert.True(seam <= 1.5f * nearby, $"{name} clicks at its seam: jump {seam}, largest step nearby {nearby}");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_has_its_intended_length_and_fades_in_and_out(string name, double minSeconds, double maxSeconds)
    {
        AudioClip clip = Find(name);
        float[] x = clip.Samples;
        // Integer division gives 44 samples, just under a millisecond.
        int millisecond = SampleRate / 1000;

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.True(Peak(x.AsSpan(0, 2)) < 0.01, $"{name} starts at {x[0]}");
        Assert.True(Peak(x.AsSpan(x.Length - millisecond)) < 0.02, $"{name} is still sounding in its last millisecond");
    }

    [Fact]
    public void Every_clip_is_covered_by_the_table()
    {
        // Both lists are sorted, so order does not matter, but a missing, extra or repeated name
        // fails. A new clip needs a row in Loops or OneShots.
        var tabled = ((IEnumerable<object[]>)AllClips).Select(row => (string)row[0]).Order().ToArray();
        var built = fixture.Sounds.All.Select(clip => clip.Name).Order().ToArray();
        Assert.Equal(tabled, built);
    }

    [Fact]
    public void Clip_names_match_the_properties_holding_them()
    {
        // Reflection picks up new clip properties by itself. The tables use nameof and Find
        // compares clip.Name, so a clip whose name differs from its property could not be found.
        foreach (var property in typeof(GameSounds).GetProperties().Where(p => p.PropertyType == typeof(AudioClip)))
        {
            var clip = (AudioClip)property.GetValue(fixture.Sounds)!;
            Assert.Equal(property.Name, clip.Name);
            Assert.Contains(clip, fixture.Sounds.All);
        }
    }

    [Fact]
    public void Same_seed_gives_the_same_samples_and_another_seed_changes_the_noise()
    {
        var again = GameSounds.Create();
        var other = GameSounds.Create(GameSounds.DefaultSeed + 100);

        // Clips are compared by position, so the order of All has to be repeatable as well as the
        // samples.
        for (int i = 0; i < again.All.Count; i++)
        {
            Assert.Equal(fixture.Sounds.All[i].Samples, again.All[i].Samples);
        }

        Assert.NotEqual(fixture.Sounds.CarDamage.Samples, other.CarDamage.Samples);
        Assert.NotEqual(fixture.Sounds.BgSound.Samples, other.BgSound.Samples);
    }

    [Fact]
    public void Crashes_are_louder_than_interface_sounds_and_traffic_sits_under_the_players_engine()
    {
        var s = fixture.Sounds;
        AudioClip[] interfaceClips = [s.uibtnClick, s.TogalOnOff, s.swipe, s.Carsection, s.Cardontunlock, s.ReviveTick];
        // The crashes must beat the loudest interface clip, not the average: if that one peaks at
        // 0.3, each crash has to peak above 0.45.
        float loudestInterface = interfaceClips.Max(c => Peak(c.Samples));

        Assert.True(Peak(s.CarDamage.Samples) > 1.5 * loudestInterface);
        Assert.True(Peak(s.OtherCarblast.Samples) > 1.5 * loudestInterface);
        Assert.True(Rms(s.TrafficEngine.Samples) < 0.75 * Rms(s.CarIdel.Samples));
    }

    [Fact]
    public void Player_engine_stays_dark_enough_to_be_pitched_up_to_two()
    {
        // Replayed at pitch 2, whatever sits above 2 kHz here lands above 4 kHz: keep it a whisper.
        float[] x = fixture.Sounds.CarIdel.Samples;
        // One such filter still passes about a tenth of a 200 Hz tone; two in a row pass about a
        // hundredth, so the engine's strong low notes hardly count towards the top end.
        var highs = new OnePoleHighPass(2000);
        var highs2 = new OnePoleHighPass(2000);
        float[] top = Array.ConvertAll(x, s => highs2.Process(highs.Process(s)));
        Assert.True(Rms(top) < 0.05 * Rms(x), $"engine top end is {Rms(top) / Rms(x):P1} of its level");
    }

    /// <summary>
    /// Single throws when no clip or more than one has the name, so a bad table row fails here and
    /// not in a later assertion.
    /// </summary>
    private AudioClip Find(string name) => fixture.Sounds.All.Single(clip => clip.Name == name);

    /// <summary>
    /// Largest distance from zero on either side; an empty span gives 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> x)
    {
        float peak = 0;
        foreach (float s in x)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>
    /// Squares are averaged in double so that rounding does not build up over millions of samples.
    /// An empty array makes Average throw.
    /// </summary>
    private static float Rms(float[] x) => (float)Math.Sqrt(x.Average(s => (double)s * s));

    private static float Mean(float[] x) => (float)x.Average(s => (double)s);

    /// <summary>
    /// Largest change between neighbouring samples inside the span; fewer than two samples give 0.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> x)
    {
        float largest = 0;
        for (int i = 1; i < x.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(x[i] - x[i - 1]));
        }

        return largest;
    }
}
