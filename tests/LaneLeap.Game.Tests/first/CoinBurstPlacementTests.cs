/*
 * Checks the coins that burst from the car on a jump. One test steps a real run, fires a coin and
 * compares its first canvas position with the car's projected position in window pixels. The
 * others hold the spread and flight to zero allocations and the coin's log line to the text
 * Vector2 itself would give.
 */
using System.Numerics;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.First;

public class CoinBurstPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(600, 1300)]
    public void A_burst_coin_starts_on_the_car_in_any_window_shape(int width, int height)
    {
        using var world = TestGame.GameWithRun();
        world.Runtime.App.ScreenWidth = width;
        world.Runtime.App.ScreenHeight = height;
        var camera = world.Do(() => Gamemanager.Instance.maincamera!);
        // The projection must use the same shape as the window set above. The cast matters: 540 /
        // 960 in integers would be 0.
        camera.Aspect = (float)width / height;
        world.Step(90);
        world.Do(() =>
        {
            var manager = Gamemanager.Instance;
            // Off the middle of the view, where a wrong mapping shows most.
            var car = manager.CurrentCar!;
            car.Transform.Position += new Vector3(0.3f, 0.1f, 0f);
            var coin = manager.Coins[0];
            coin.calculate(0);
            // The spread's first step has already run: take it back to find where the coin began.
            var rect = coin.UI_Element!;
            float e = coin.Expand!.Evaluate(CoinEffect.SpreadSample);
            // Undoes position = began + (target - began) * e. With began 10, target 110 and e 0.2
            // the coin stands at 30, and (30 - 22) / 0.8 gives 10 again.
            var began = (rect.AnchoredPosition - coin.Target[0].AnchoredPosition * e) / (1f - e);
            var parent = rect.ParentRect!.CanvasRect.Center;
            var carOnScreen = camera.WorldToViewportPoint(car.Transform.Position) * new Vector3(width, height, 1f);
            var (scale, offset) = Canvas.Fit(width, height);
            // Anchored positions count from the parent's centre in canvas units, so the centre is
            // added before scaling to pixels.
            var coinOnScreen = offset + (parent + began) * scale;
            Assert.Equal(carOnScreen.X, coinOnScreen.X, 0.5f);
            Assert.Equal(carOnScreen.Y, coinOnScreen.Y, 0.5f);
        });
    }

    [Fact]
    public void A_coins_first_spread_and_flight_of_a_run_allocate_nothing()
    {
        using var world = TestGame.GameWithRun();
        world.Step(90);
        world.Do(() =>
        {
            var coin = Gamemanager.Instance.Coins[0];
            var meter = AllocationMeter.Start();
            coin.calculate(0);
            // Sent again while the first is still on its way, as a second jump's burst does.
            coin.Translatecoin();
            coin.Translatecoin();
            // Read before the assertion, so that only the coin's own work is counted.
            long allocated = meter.Bytes;
            Assert.Equal(0, allocated);
        });
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-12.345f, 901.96f)]
    [InlineData(-0.04f, 0.05f)]
    [InlineData(3.4e38f, -3.4e38f)]
    [InlineData(float.NaN, float.PositiveInfinity)]
    public void A_burst_coin_logs_its_start_as_the_vector_writes_itself(float x, float y)
    {
        var start = new Vector2(x, y);
        // The cases include a negative that rounds to zero, values near the float limit, NaN and
        // infinity, where hand-written formatting easily differs.
        Assert.Equal(start.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), new CoinEffect().StartLine(start).ToString());
    }
}
