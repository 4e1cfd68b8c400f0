/*
 * Exercises the car shop in the real game through its own buttons, keys, wheel and drags.
 * ShopStage prepares the record, opens the shop from the main screen and gives access to the
 * carousel, the saved data and the car that actually drives. The tests follow a car from locked to
 * bought, selected or lent by an ad, and check that the record, the diamond counter and the
 * driving car agree. Tests that pass a folder open a second stage on it to see what was saved.
 */
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Tests.UI;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.Meta;

public class ShopTests
{
    /// <summary>The real game with the shop open on the car given.</summary>
    private sealed class ShopStage : IDisposable
    {
        public ShopStage(string? folder = null, Action<GameData>? record = null)
        {
            Hud = new HudStage(folder);
            // The record is changed before the shop opens, so the shop shows the changed state
            // from its first frame.
            if (record is not null) World.Do(() => record(DataManager.Instance.data!));
            Hud.Tap(Hud.MainScreen.FindChild(MetaMenu.ShopButtonName)!);
            World.Step(HudStage.PanelOpenFrames);
        }

        public HudStage Hud { get; }
        public TestGame World => Hud.World;
        public GameData Data => World.Do(() => DataManager.Instance.data!);
        public Example04Scene Screen => World.Manager<Example04Scene>();
        public UiCarousel Carousel => Screen.scrollView!;
        public SceneObject Card => Hud.Interface.FindChild(ShopPanel.PanelName)!.FindChild("Card")!;
        /// <summary>
        /// Read from the car in the scene and not from the record, so a car that is only lent shows
        /// here too.
        /// </summary>
        public CarName Driving => World.Do(() => Gamemanager.Instance.CurrentCar!.GetComponent<Carcuntroller>()!.carName);

        public void Show(int car)
        {
            World.Do(() => Carousel.Select(car));
            // Lets the carousel settle on the car before anything is tapped or read.
            World.Step(HudStage.PanelOpenFrames);
        }

        /// <summary>
        /// One button serves several states: it buys a locked car and selects an owned one.
        /// </summary>
        public void Press() => Hud.Tap(Card.FindChild(ShopPanel.ActionName)!);

        public void Dispose() => Hud.Dispose();
    }

    [Fact]
    public void A_new_record_opens_on_the_first_car_selected_with_no_price()
    {
        using var shop = new ShopStage();
        Assert.Equal(0, shop.Carousel.SelectedIndex);
        Assert.Equal((Example04Scene.SelectedText, true, false), (shop.Screen.Unlocktxt!.Text, shop.Screen.Unlocktxt.Enabled, shop.Screen.selectedvalue!.Enabled));
        Assert.Equal(CarName.ArmyGreencar, shop.Driving);
        // Each car's picture must have exactly the size the shop lays out.
        Assert.All(shop.World.Do(() => ScrollviewData.Instance.carinfo), c => Assert.Equal(ShopStyleSize, (c.CarImage!.Width, c.CarImage.Height)));
    }

    private static readonly (int, int) ShopStyleSize = (HudStyle.Shop.PictureWidth, HudStyle.Shop.PictureHeight);

    [Theory]
    [InlineData(500, 500, true, 0)]       // at the price: the counter reaches 0
    [InlineData(900, 500, true, 400)]
    [InlineData(499, 500, false, 499)]    // one short: nothing changes
    public void Buying_a_locked_car_takes_its_price_only_from_enough_diamonds(int diamonds, int price, bool bought, int left)
    {
        using var shop = new ShopStage(record: d => d.DimondValue = diamonds);
        shop.World.Do(() =>
        {
            // The counter is held apart from the record, so both need the same starting amount.
            UIManager.Instance.increseDimond = diamonds;
            ScrollviewData.Instance.carinfo[1].Price = price;
        });
        shop.Show(1);
        Assert.Equal(price.ToString(), shop.Screen.selectedvalue!.Text);
        shop.Press();
        var data = shop.Data;
        // Record and counter must agree after a purchase as well as after a refusal.
        Assert.Equal((left, left), (data.DimondValue, shop.World.Do(() => UIManager.Instance.increseDimond)));
        // Buying also selects: the flag moves from car 0 to car 1. A refusal leaves both the lock
        // and the selection as they were.
        Assert.Equal((bought, bought, !bought), (data.UnlockCarlist[1], data.currentselect[1], data.currentselect[0]));
        // Losing the selection must not cost the player the old car.
        Assert.True(data.UnlockCarlist[0]);
        Assert.Equal(bought ? CarName.ArmyOrangecar : CarName.ArmyGreencar, shop.Driving);
        Assert.Equal(bought, shop.Screen.Unlocktxt!.Enabled);   // bought: "Selected"; refused: the price still shows
        string clip = bought ? "Carunlock" : "Cardontunlock";
        Assert.Contains(shop.World.Audio.Events, e => e.ClipName == clip);
    }

    [Fact]
    public void A_bought_car_is_saved_at_once_and_drives_after_a_relaunch()
    {
        using var folder = new ScratchFolder();
        using (var shop = new ShopStage(folder))
        {
            shop.Show(2);
            shop.Press();   // 900 of the new record's 2,500 diamonds
            shop.Show(0);
            // The first car is still owned but no longer selected, so the shop offers to select it
            // again.
            Assert.Equal(Example04Scene.SelectText, shop.Screen.Unlocktxt!.Text);
            shop.Show(2);
        }
        // The first game has been disposed by now and the test never asked for a save, so the
        // state must come from the folder.
        using var again = new ShopStage(folder);
        Assert.Equal(CarName.ArmyWhitecar, again.Driving);
        Assert.Equal(2, again.Carousel.SelectedIndex);   // the shop opens on the car that drives
        Assert.Equal((1600, 2), (again.Data.DimondValue, again.Data.CurrentCar));
    }

    [Fact]
    public void Selecting_an_owned_car_makes_it_drive_and_the_old_one_merely_owned()
    {
        // Unlocked straight in the record, so no purchase is involved and the diamonds must stay
        // at 2500.
        using var shop = new ShopStage(record: d => d.UnlockCarlist[3] = true);
        shop.Show(3);
        Assert.Equal((Example04Scene.SelectText, false), (shop.Screen.Unlocktxt!.Text, shop.Screen.coin!.Enabled));
        shop.Press();
        shop.World.Step();
        Assert.Equal(CarName.Blackcar, shop.Driving);
        Assert.Equal((true, false, 3), (shop.Data.currentselect[3], shop.Data.currentselect[0], shop.Data.CurrentCar));
        shop.Press();
        // Pressing on the car that already drives only writes this log line.
        Assert.Contains(AlreadySelected, shop.World.Log.Lines);
        Assert.Equal(2500, shop.Data.DimondValue);
    }

    private const string AlreadySelected = ShopControlling.AlreadySelectedLog;

    [Fact]
    public void The_carousel_turns_with_its_arrows_keys_wheel_and_a_drag_and_stops_at_the_ends()
    {
        using var shop = new ShopStage();
        var seen = new List<int>();
        // Records each change of selection, so a skipped or doubled step would show in the list.
        shop.World.Do(() => shop.Carousel.OnSelectedIndexChanged += seen.Add);

        shop.Hud.Tap(shop.Card.FindChild(ShopPanel.NextName)!);
        shop.Hud.PressKey(Key.Right);
        shop.World.Input.Wheel = -1f;
        shop.World.Step();
        // Put back to zero after one frame, so that the turn counts as a single notch during the
        // frames that follow.
        shop.World.Input.Wheel = 0f;
        shop.World.Step(HudStage.PanelOpenFrames);
        Assert.Equal(new[] { 1, 2, 3 }, seen);
        Assert.Equal(3f, shop.Carousel.Scroll);   // it comes to rest on the cell

        // A drag of a third of a cell to the right goes back one.
        var rect = shop.Carousel.Owner.GetComponent<UiRect>()!.CanvasRect;
        shop.Hud.MoveTo(rect.Center);
        shop.World.Input.PointerHeld = true;
        // Press, move and release each get their own frame, because the carousel sees input only
        // when the world steps.
        shop.World.Step();
        // A third is less than half a cell, so snapping to the nearest car would stay on 3. The
        // drag has to count as a step back to 2.
        shop.Hud.MoveTo(rect.Center + new System.Numerics.Vector2(HudStyle.Shop.CellSpacing / 3f, 0f));
        shop.World.Step();
        shop.World.Input.PointerHeld = false;
        shop.World.Step();
        Assert.Equal(2, shop.Carousel.SelectedIndex);

        // Far more taps than cars before it: the selection must stop at 0 and not wrap round.
        for (int k = 0; k < 20; k++) shop.Hud.Tap(shop.Card.FindChild(ShopPanel.PreviousName)!);
        Assert.Equal(0, shop.Carousel.SelectedIndex);
        shop.World.Do(() => shop.Carousel.Select(99));
        // An index past the end is held to the last car.
        Assert.Equal(MetaTuning.Shop.Count - 1, shop.Carousel.SelectedIndex);
    }

    /// <summary>
    /// The ways an ad can end; only a finished one may lend the car.
    /// </summary>
    public enum AdEnd { Finished, Skipped, NetworkLost }

    [Theory]
    [InlineData(AdEnd.Finished, CarName.Firecar)]
    [InlineData(AdEnd.Skipped, CarName.ArmyGreencar)]
    [InlineData(AdEnd.NetworkLost, CarName.ArmyGreencar)]
    public void Trying_a_locked_car_lends_it_only_after_a_finished_ad_and_saves_nothing(AdEnd end, CarName driving)
    {
        using var folder = new ScratchFolder();
        using (var shop = new ShopStage(folder))
        {
            // The network has to be up before the car is shown, or no ad would be ready for the
            // try button.
            shop.World.Runtime.App.InternetReachable = true;
            shop.Show(12);
            Assert.True(shop.Screen.Watchadtry!.Interactable);
            shop.Hud.Tap(shop.Card.FindChild(ShopPanel.TryName)!);
            var ads = shop.World.Do(() => (AdStandIn)RewardAdsHandler.Instance.Ads!);
            Assert.True(ads.IsShowing);
            switch (end)
            {
                case AdEnd.Finished:
                    // Slightly longer than the ad's wait, since an earlier claim is refused.
                    shop.World.StepSeconds(AdStandIn.DefaultSeconds + 0.2);
                    shop.World.Do(ads.ClaimReward);
                    break;
                case AdEnd.Skipped:
                    shop.World.Do(ads.Skip);
                    break;
                case AdEnd.NetworkLost:
                    shop.World.Runtime.App.InternetReachable = false;
                    shop.World.Step(10);
                    break;
            }
            // The ad reports its result a frame after it ends, so the loan is not in place at
            // once.
            shop.World.Step(3);
            Assert.Equal(driving, shop.Driving);
            Assert.False(shop.Data.UnlockCarlist[12]);
            // Holds for the finished ad too: the lent car drives, but the record still names car 0
            // and no diamonds are spent.
            Assert.Equal((0, 2500), (shop.Data.CurrentCar, shop.Data.DimondValue));
            // Saves on purpose while the car may be lent, so a loan that had slipped into the
            // record would come back in the next launch.
            shop.World.Do(() => DataManager.Instance.SaveData());
        }
        using var again = new ShopStage(folder);
        Assert.Equal(CarName.ArmyGreencar, again.Driving);   // the lent car goes back with the restart
    }
}
