using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using LaneLeap.Engine.Physics;

namespace LaneLeap.Engine.Tests.Physics;

/// <summary>The box-against-box test agrees with Jitter2's general convex test.</summary>
public class OrientedBoxTests
{
    [Fact]
    public void Random_box_pairs_overlap_exactly_when_jitters_convex_test_says_so()
    {
        var random = new Random(17);
        int overlapping = 0, apart = 0;
        for (int i = 0; i < 4000; i++)
        {
            var (posA, rotA, halfA) = RandomBox(random);
            var (posB, rotB, halfB) = RandomBox(random);
            bool Ours(float grow) => OrientedBox.Overlap(Box(posA, rotA, halfA * grow), Box(posB, rotB, halfB * grow));
            // Pairs within a hair of touching are left out: there the two tests may round either way.
            if (Ours(0.98f) != Ours(1.02f)) continue;

            bool jitter = NarrowPhase.Overlap(new BoxShape(ToJitter(halfA * 2f)), new BoxShape(ToJitter(halfB * 2f)),
                ToJitter(rotA), ToJitter(rotB), ToJitter(posA), ToJitter(posB));
            Assert.True(jitter == Ours(1f), $"case {i}: Jitter2 {jitter}");
            if (jitter) overlapping++;
            else apart++;
        }
        // Both answers were tested many times, so neither half of the test is vacuous.
        Assert.True(overlapping > 500 && apart > 500, $"{overlapping} overlapping, {apart} apart");
    }

    private static (Vector3, Quaternion, Vector3) RandomBox(Random random)
    {
        var position = new Vector3(Next(random, 3f), Next(random, 3f), Next(random, 3f));
        var axis = Vector3.Normalize(new Vector3(Next(random, 1f), Next(random, 1f), Next(random, 1f)) + new Vector3(1e-3f));
        // Every fourth box is unturned, as most of the game's are: parallel edges are the delicate case.
        var rotation = random.Next(4) == 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, Next(random, MathF.PI));
        var half = new Vector3(0.1f + (float)random.NextDouble() * 2f, 0.1f + (float)random.NextDouble() * 2f, 0.1f + (float)random.NextDouble() * 2f);
        return (position, rotation, half);
    }

    private static float Next(Random random, float range) => ((float)random.NextDouble() * 2f - 1f) * range;

    private static OrientedBox Box(Vector3 position, Quaternion rotation, Vector3 half) => new(position,
        Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), half);

    private static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);
    private static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
