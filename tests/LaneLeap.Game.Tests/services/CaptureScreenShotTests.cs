/*
 * Checks that a held key yields a single screenshot request per press, and that file numbers
 * continue after those found on disk.
 */
using LaneLeap.Engine.Input;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

public class CaptureScreenShotTests
{
    [Fact]
    public void Holding_C_asks_for_one_shot_per_press_numbered_on_from_the_shots_already_in_the_folder()
    {
        using var folder = new ScratchFolder(create: true);
        // Demo7 is the highest numbered .jpeg, so numbering goes on at 8; the .png and the name
        // without a number must not count.
        foreach (string name in new[] { "Demo0.jpeg", "Demo7.jpeg", "Demo12.png", "Demox.jpeg" }) File.WriteAllText(Path.Combine(folder, name), "");
        using var world = TestGame.Custom((scene, _) => scene.CreateObject("Shots").AddComponent<CaptureScreenShot>(), dataFolder: folder);
        world.Step();

        world.Input.SetKey(Key.C, true);
        world.Step(10);
        world.Input.SetKey(Key.C, false);
        // One frame with the key up, so the next press counts as new.
        world.Step();
        world.Input.SetKey(Key.C, true);
        world.Step();

        var shots = new List<string>();
        while (world.Runtime.App.TryTakeScreenshotRequest(out string path)) shots.Add(Path.GetFileName(path));
        Assert.Equal(new[] { "Demo8.jpeg", "Demo9.jpeg" }, shots);
    }
}
