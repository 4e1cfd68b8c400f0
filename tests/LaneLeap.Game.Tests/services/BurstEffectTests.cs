/*
 * Plays one burst effect twice in a bare world and measures its mesh: the shards share a single
 * mesh, spread while they shrink, and stop being drawn when the burst's time is over. The second
 * play shows that the effect starts afresh at the same point and size.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

public class BurstEffectTests
{
    [Fact]
    public void A_burst_draws_all_its_shards_as_one_mesh_that_flies_apart_shrinks_and_goes_and_plays_again()
    {
        var shard = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("shard");
        BurstEffect burst = null!;
        using var world = TestGame.Custom((scene, _) =>
        {
            burst = scene.CreateObject("Burst").AddComponent<BurstEffect>();
            burst.ShardMesh = shard;
            burst.ShardMaterial = new Material("sparks", Color.White);
            burst.Shards = 6;
        });
        var at = new Vector3(3f, 1f, 40f);
        int Drawn() => world.Runtime.Rendering.Renderers.Count(r => r.IsActiveAndEnabled && r.Mesh == burst.Mesh);
        // Diagonal of the box around all the shards, which grows as they fly apart.
        float Spread() => (burst.Mesh!.Bounds.Max - burst.Mesh.Bounds.Min).Length();
        Assert.Equal(0, Drawn());

        for (int play = 0; play < 2; play++)
        {
            world.Do(() => burst.Play(at));
            Assert.Equal(1, Drawn());
            Assert.Equal(6 * shard.TriangleCount, burst.Mesh!.DrawnTriangles);
            // Every shard starts at the burst's point, full size (one frame has run).
            Assert.InRange(Spread(), burst.ShardSize, burst.ShardSize * 4f);
            Assert.Equal(at, burst.Transform.Position);
            world.StepSeconds(burst.Seconds * 0.4);
            Assert.True(Spread() > burst.ShardSize * 8f, $"shards spread {Spread()}");
            // Shrunk with the life left (0.6 of it): a shard's first edge, a side or a face's diagonal.
            var vertex = burst.Mesh.Positions;
            float edge = Vector3.Distance(vertex[shard.Indices[0]], vertex[shard.Indices[1]]);
            // At 0.6 of full size a side is 0.6 and a diagonal about 0.85 times ShardSize, both
            // inside the range of 0.5 to 0.9.
            Assert.InRange(edge, burst.ShardSize * 0.5f, burst.ShardSize * 0.6f * 1.5f);
            // 0.4 + 0.7 is 1.1 of the burst's time, so it has run out.
            world.StepSeconds(burst.Seconds * 0.7);
            Assert.False(burst.IsPlaying);
            Assert.Equal(0, Drawn());
        }
    }
}
