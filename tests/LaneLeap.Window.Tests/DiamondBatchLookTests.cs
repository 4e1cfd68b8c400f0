using System.Numerics;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>
/// A diamond on the road ahead drawn by the batch, then by a renderer of its own, then not at all:
/// the batch must look as the diamond's own draw did. Set LANE_LEAP_WINDOW_TEST_OUTPUT to keep the pictures.
/// </summary>
public class DiamondBatchLookTests : IClassFixture<SharedWindow>
{
    [SkippableFact]
    public void A_batched_diamond_looks_as_it_did_drawn_on_its_own()
    {
        TestWorld.SkipWithoutDisplay();
        using var game = TestGame.Game();
        var runtime = game.Runtime;
        string Shot(string name) => PhotoShoot.PathFor(game, name);
        MeshRenderer? batch = null;
        MeshRenderer? own = null;
        using (runtime.MakeCurrent())
        {
            var script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            script.Steps.Add((5, () => runtime.Scenes.ActiveScene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough()));
            script.Steps.Add((120, () =>
            {
                var road = Pathgeneration.Instance;
                var player = Carcuntroller.Instance.Transform.Position;
                float y = road.waypointlist[Carcuntroller.Instance.cargeneratepos]!.Position.Y;
                var diamond = road.Instantiate(road.Dimond!, new Vector3(-player.X, y + PickupTuning.DiamondSpotHeight, player.Z + 1.2f), Quaternion.Identity);
                // Turned part way and held still, so lit facets of both colours face the camera.
                var art = diamond.FindChild(PickupTemplates.ArtName)!;
                art.GetComponent<PickupHover>()!.Enabled = false;
                art.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
                batch = runtime.Scenes.ActiveScene.FindFirstActive<ArtBatch>()!.GetComponent<MeshRenderer>()!;
                own = art.FindChild(PickupTemplates.SolidName)!.AddMesh(GameAssets.Shared.Diamond.Solid, batch.Material!);
                own.Enabled = false;
                Gamemanager.Instance.Gamestart = false;
            }
            ));
            script.Steps.Add((150, () => runtime.App.CaptureScreenshot(Shot("diamond-batched.png"))));
            script.Steps.Add((151, () => { batch!.Enabled = false; own!.Enabled = true; }));
            script.Steps.Add((155, () => runtime.App.CaptureScreenshot(Shot("diamond-own.png"))));
            script.Steps.Add((156, () => own!.Enabled = false));
            script.Steps.Add((160, () => runtime.App.CaptureScreenshot(Shot("diamond-none.png"))));
        }
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(165));
        Assert.Equal(0, host.Run());

        var batched = Pixels.Load(Shot("diamond-batched.png"));
        var alone = Pixels.Load(Shot("diamond-own.png"));
        var none = Pixels.Load(Shot("diamond-none.png"));
        int shown = 0, apart = 0;
        for (int y = 0; y < batched.Height; y++)
            for (int x = 0; x < batched.Width; x++)
            {
                if (Distance(alone[x, y], none[x, y]) > 12) shown++;
                if (Distance(batched[x, y], alone[x, y]) > 12) apart++;
            }
        Assert.True(shown > 200, $"the diamond covers only {shown} pixels");
        // Positions and normals worked out on the CPU round a little differently: a few edge pixels may differ.
        Assert.True(apart < shown / 20, $"{apart} of the diamond's {shown} pixels differ from its own draw");
    }

    private static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
