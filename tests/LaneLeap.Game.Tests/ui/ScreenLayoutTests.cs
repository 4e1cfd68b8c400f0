/*
 * Checks how layout components adapt a scene to the window size: position, scale and camera
 * entries, the background chooser and the letterbox camera. Each scene test builds a small world
 * through Screen, steps a frame so that the components apply their layout, and reads the objects
 * back. Some then change the window size and step again, because a new layout must start from the
 * authored values and not from the last result. The letterbox formula is also checked without a
 * scene.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.UI.Layout;

namespace LaneLeap.Game.Tests.UI;

public class ScreenLayoutTests
{
    /// <summary>
    /// The window size is set before the scene is built, so the components find it in place on the
    /// first frame.
    /// </summary>
    private static TestGame Screen(int width, int height, Action<LaneLeap.Engine.Scenes.Scene> build) => TestGame.Custom((scene, runtime) =>
    {
        runtime.App.ScreenWidth = width;
        runtime.App.ScreenHeight = height;
        build(scene);
    });

    /// <summary>
    /// 1080 by 1920 is the authored size; expected values are relative to its ratio of 0.5625.
    /// </summary>
    private static UILayoutManual Adjuster(LaneLeap.Engine.Scenes.Scene scene, params UIObject[] entries)
    {
        var layout = scene.CreateObject("Layout").AddComponent<UILayoutManual>();
        layout.EditiorScreenSize = new Vector2(1080f, 1920f);
        layout.SetObjects.AddRange(entries);
        return layout;
    }

    /// <summary>
    /// For 1440 by 2960 the ratio 0.4865 rounds to 0.486, and 0.486 / 0.562 is 0.864769, a
    /// difference of -0.135231. Addition with multiplier 1 turns x = 2 into 2 × 0.864769 =
    /// 1.729537. Subtraction with multiplier 2 turns it into 2 × (1 + 2 × 0.135231) = 2.540926.
    /// </summary>
    [Theory]
    // Equal ratios after rounding (0.5625 to the even 0.562): nothing moves.
    [InlineData(1080, 1920, SettingMode.Addition, 1f, AxisToSet.X, 2f, 3f, 4f)]
    [InlineData(1440, 2960, SettingMode.Addition, 1f, AxisToSet.X, 1.729537f, 3f, 4f)]
    [InlineData(1440, 2960, SettingMode.Subtraction, 2f, AxisToSet.XZ, 2.540926f, 3f, 5.081852f)]
    [InlineData(1440, 2960, SettingMode.Addition, 1f, AxisToSet.YZ, 2f, 2.594306f, 3.459075f)]
    // A landscape window keeps the authored layout.
    [InlineData(1280, 720, SettingMode.Addition, 1f, AxisToSet.XYZ, 2f, 3f, 4f)]
    public void A_position_entry_scales_only_its_axes_by_the_ratio_difference_on_portrait_screens(
        int width, int height, SettingMode mode, float multiplier, AxisToSet axis, float x, float y, float z)
    {
        SceneObject target = null!;
        using var world = Screen(width, height, scene =>
        {
            target = scene.CreateObject("Target");
            target.Transform.Position = new Vector3(2f, 3f, 4f);
            Adjuster(scene, new UIObject { ObjectToSet = target, Option = SettingOption.Position, Mode = mode, SetMultiplier = multiplier, Axis = axis });
        });
        world.Step();
        var p = target.Transform.Position;
        Assert.Equal((x, y, z), (MathF.Round(p.X, 5), MathF.Round(p.Y, 5), MathF.Round(p.Z, 5)), new RoundedTriple());
    }

    /// <summary>
    /// Compares with a tolerance, since single-precision products differ in the last digits.
    /// </summary>
    private sealed class RoundedTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 2e-5f && MathF.Abs(a.Item2 - b.Item2) < 2e-5f && MathF.Abs(a.Item3 - b.Item3) < 2e-5f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }

    [Fact]
    public void A_camera_entry_widens_a_taller_screen_and_a_resize_lays_out_again_from_the_authored_values()
    {
        Camera camera = null!;
        SceneObject scaled = null!;
        using var world = Screen(1440, 2960, scene =>
        {
            var obj = scene.CreateObject("Camera");
            camera = obj.AddComponent<Camera>();
            camera.FieldOfView = 60f;
            scaled = scene.CreateObject("Scaled");
            // The last two entries have nothing to act on: one names no object, the other an
            // object without a camera. They must be passed over without an exception and without
            // disturbing the first two.
            Adjuster(scene,
                new UIObject { ObjectToSet = obj, Option = SettingOption.CameraFoV },
                new UIObject { ObjectToSet = scaled, Option = SettingOption.Scale, Axis = AxisToSet.X },
                new UIObject { Option = SettingOption.Position },
                new UIObject { ObjectToSet = scene.CreateObject("NoCamera"), Option = SettingOption.CameraFoV });
        });
        world.Step();
        Assert.Equal(61.27f, camera.FieldOfView, 0.01f);
        Assert.Equal(0.864769f, scaled.Transform.LocalScale.X, 0.00001f);

        // 540 by 960 has the authored ratio, so the authored 60 and 1 must return exactly. Scaling
        // the current values instead would leave them changed.
        world.Runtime.App.ScreenWidth = 540;
        world.Runtime.App.ScreenHeight = 960;
        world.Step();
        Assert.Equal((60f, 1f), (camera.FieldOfView, scaled.Transform.LocalScale.X));
        world.Runtime.App.ScreenWidth = 1440;
        world.Runtime.App.ScreenHeight = 2960;
        // Three frames at one size must give the same view as one, so an unchanged window may not
        // widen the camera again.
        world.Step(3);
        Assert.Equal(61.27f, camera.FieldOfView, 0.01f);
    }

    /// <summary>
    /// 720 by 1280 reduces to 9:16 and 1080 by 2160 to 9:18. 1080 by 2340 is 9:19.5, which matches
    /// no entry, so the default shows and isActive stays false.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, true, false, false)]
    [InlineData(1080, 2160, false, true, false)]
    [InlineData(1080, 2340, false, false, true)]
    public void The_background_chooser_shows_the_one_made_for_the_screen_or_the_default(int width, int height, bool nine16, bool nine18, bool fallback)
    {
        _BackImageRatio chooser = null!;
        SceneObject a = null!, b = null!, d = null!;
        using var world = Screen(width, height, scene =>
        {
            a = scene.CreateObject("9:16");
            b = scene.CreateObject("9:18");
            d = scene.CreateObject("Default");
            chooser = scene.CreateObject("Chooser").AddComponent<BackImageRatio>();
            chooser.DefaultBG = d;
            chooser.Background = new[]
            {
                new ScreeRatioSetting { DisplayObject = a, ScreenRatio = new Vector2(9f, 16f) },
                new ScreeRatioSetting { DisplayObject = b, ScreenRatio = new Vector2(9f, 18f) },
            };
        });
        world.Step();
        Assert.Equal((nine16, nine18, fallback, !fallback), (a.ActiveSelf, b.ActiveSelf, d.ActiveSelf, chooser.isActive));
    }

    [Fact]
    public void The_letterbox_formula_keeps_the_horizontal_view()
    {
        // Half of 60 degrees has a tangent of 0.57735; divided by the aspect of 0.5 that is
        // 1.1547, the tangent of 49.1 degrees, and doubling gives 98.2.
        Assert.Equal(98.2f, Letterboxing.VerticalFor(60f, 0.5f), 0.05f);
        Assert.Equal(60f, Letterboxing.HorizontalFor(Letterboxing.VerticalFor(60f, 0.7f), 0.7f), 0.001f);
    }

    /// <summary>
    /// The 45.65 follows from keeping the width: tan 20° × 0.5625 / 0.4865 is about 0.4208, the
    /// tangent of 22.8 degrees, which is half the new vertical view.
    /// </summary>
    [Theory]
    // The reference shape and anything wider keep the authored vertical view; taller screens keep its width.
    [InlineData(540, 960, 40f)]
    [InlineData(1920, 1080, 40f)]
    [InlineData(1280, 1024, 40f)]
    [InlineData(1440, 2960, 45.65f)]
    public void The_letterbox_camera_follows_the_window_and_keeps_effects_on_top(int width, int height, float view)
    {
        Camera camera = null!;
        Letterboxing layout = null!;
        using var world = Screen(540, 960, scene =>
        {
            var obj = scene.CreateObject("Camera");
            camera = obj.AddComponent<Camera>();
            camera.FieldOfView = 40f;
            layout = obj.AddComponent<Letterboxing>();
            // The horizontal view is derived from 40 degrees at the reference shape, so the first
            // frame must reproduce exactly 40.
            layout.fixedHorizontalFOV = Letterboxing.HorizontalFor(40f, layout.ReferenceAspect);
        });
        world.Step();
        Assert.Equal(40f, camera.FieldOfView);
        camera.FieldOfView -= 5f; // a zoom in progress
        world.Runtime.App.ScreenWidth = width;
        world.Runtime.App.ScreenHeight = height;
        world.Step();
        Assert.Equal(view, layout.FieldOfView, 0.01f);
        // The zoom of five degrees has to survive the resize. A layout that simply assigned its
        // own view to the camera would wipe it out, so the two values are checked separately.
        Assert.Equal(view - 5f, camera.FieldOfView, 0.01f);
    }
}
