/*
 * Tests the buffer operations behind loops and mixes: closing a seam, mixing with and without
 * wrapping, fading edges and filtering a loop. Short buffers with exact expected values pin down
 * which samples are touched.
 */
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public sealed class LoopAndMixTests
{
    [Fact]
    public void Closing_a_loop_removes_the_jump_a_plain_cut_leaves()
    {
        // 437 Hz does not fit a whole number of cycles into 10,000 samples.
        const int loopLength = 10_000;
        // The cut falls after about 99.1 cycles, which leaves the jump. The 500 extra samples give
        // Close material from past the cut to work with.
        float[] rendered = SignalProbe.Sine(437, loopLength + 500);

        float[] loop = LoopSeam.Close(rendered, loopLength);

        float cutJump = Math.Abs(rendered[loopLength - 1] - rendered[0]);
        float seamJump = Math.Abs(loop[^1] - loop[0]);
        // The steepest step a unit sine of this pitch takes between samples, about 0.062.
        float sineStep = (float)(2 * Math.PI * 437 / SignalProbe.SampleRate);
        Assert.Equal(loopLength, loop.Length);
        Assert.True(cutJump > 0.3f, $"the fixture should jump when cut: {cutJump}");
        Assert.True(seamJump <= sineStep, $"seam jumps {seamJump}");
    }

    [Fact]
    public void Wrapped_mix_carries_a_tail_past_the_end_onto_the_start()
    {
        float[] loop = new float[10];
        // The first two values land on 8 and 9 as 0.5 and 1; the other two wrap to 0 and 1 as 1.5
        // and 2.
        Signal.MixWrapped(loop, [1, 2, 3, 4], offset: 8, gain: 0.5f);

        Assert.Equal([1.5f, 2f, 0, 0, 0, 0, 0, 0, 0.5f, 1f], loop);
    }

    [Fact]
    public void Plain_mix_drops_what_falls_outside_the_buffer()
    {
        float[] buffer = new float[4];
        // Offset -1 drops the 1 and puts 2 and 3 at the start; in the next call only the 5 fits,
        // at index 3.
        Signal.MixInto(buffer, [1, 2, 3], offset: -1, gain: 1);
        Signal.MixInto(buffer, [5, 6, 7], offset: 3, gain: 1);

        Assert.Equal([2f, 3, 0, 5], buffer);
    }

    [Fact]
    public void Edge_fades_start_and_end_at_silence_and_leave_the_middle_alone()
    {
        float[] x = Enumerable.Repeat(1f, 100).ToArray();
        Signal.FadeEdges(x, fadeIn: 10, fadeOut: 20);

        Assert.Equal(0f, x[0]);
        Assert.Equal(0f, x[^1]);
        Assert.True(x[5] is > 0 and < 1);
        Assert.True(x[^10] is > 0 and < 1);
        // The fades cover indexes 0 to 9 and 80 to 99; the range's end is exclusive, so this
        // checks exactly 10 to 79.
        Assert.All(x[10..80], s => Assert.Equal(1f, s));
    }

    [Fact]
    public void Loop_low_pass_keeps_a_loop_seamless()
    {
        // A square loop of whole cycles: a filter starting from rest would dip at the start.
        float[] loop = new float[4410];
        // Each cycle is 441 samples, 220 high and 221 low, and ten fit exactly. Index 441
        // therefore starts the second cycle and should match index 0 once filtered.
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] = i % 441 < 220 ? 1 : -1;
        }

        Signal.LowPassLoop(loop, 500);

        // The seam is a rising edge like any other: same level, same step.
        Assert.Equal(loop[441], loop[0], precision: 4);
        Assert.Equal(loop[441] - loop[440], loop[0] - loop[^1], precision: 4);
    }
}
