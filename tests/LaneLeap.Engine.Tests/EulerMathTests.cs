/*
 * Compares EulerMath.FromEuler with System.Numerics' own yaw, pitch and roll turn, for single
 * axes, mixed angles and angles past a half turn.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests;

public class EulerMathTests
{
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0f, 0f, 0f },
        { 90f, 0f, 0f },
        { 0f, 90f, 0f },
        { 0f, 0f, 90f },
        { 30f, -45f, 60f },
        { -170f, 200f, 359f },
        { 12.5f, 180f, -90f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_degrees_turn_as_the_library_turns_yaw_pitch_and_roll(float x, float y, float z)
    {
        const float ToRadians = MathF.PI / 180f;
        // Yaw turns about y, pitch about x and roll about z, hence y comes first.
        var expected = Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

        var turned = EulerMath.FromEuler(new Vector3(x, y, z));

        // Components are compared with their signs, so a negated quaternion fails although it is
        // the same turn.
        Assert.Equal(expected.X, turned.X, 1e-6f);
        Assert.Equal(expected.Y, turned.Y, 1e-6f);
        Assert.Equal(expected.Z, turned.Z, 1e-6f);
        Assert.Equal(expected.W, turned.W, 1e-6f);
    }
}
