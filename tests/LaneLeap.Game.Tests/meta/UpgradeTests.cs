/*
 * Exercises the coin upgrades, the affordable-car hint and the tutorial against a running HUD.
 * Most tests go through Stage, which edits the save record and sets the upgrade panel up again,
 * then trigger an action and compare the labels with the record. Tests about persistence give a
 * stage a ScratchFolder, dispose it, and build a second HudStage on the same folder, so the values
 * they read came from disk. The singletons are reached inside World.Do, which runs the code
 * against that stage's own world.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Tests.UI;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.Meta;

public class UpgradeTests
{
    private const int TypingFrames = 60;   // a letter a frame

    /// <summary>
    /// The record is edited after the stage has loaded, so UpgradebalpenalSetup must run after the
    /// edit; otherwise the panel would still work from the loaded values. The caller owns the
    /// returned stage and disposes it.
    /// </summary>
    private static HudStage Stage(Action<GameData> record, string? folder = null)
    {
        var stage = new HudStage(folder);
        stage.World.Do(() =>
        {
            record(DataManager.Instance.data!);
            UIManager.Instance.UpgradebalpenalSetup();
        });
        return stage;
    }

    [Theory]
    [InlineData(100, 0, "5.5 Sec", 1, "225")]    // at the price: nothing left
    [InlineData(150, 50, "5.5 Sec", 1, "225")]
    [InlineData(99, 99, "5 Sec", 0, "100")]      // below: nothing bought, the panel redrawn
    public void The_power_up_upgrade_is_bought_only_when_the_coins_cover_it(int coins, int left, string duration, int level, string price)
    {
        using var stage = Stage(d => { d.FirstTime = false; d.Coin = coins; });
        stage.World.Do(() => Gamemanager.Instance.UpgradabalSystem());
        var ui = stage.Ui;
        var data = stage.World.Do(() => DataManager.Instance.data!);
        // The balance is held twice, in the record and in the UI's increasecoin, and a purchase
        // has to change both alike.
        Assert.Equal((left, left), (data.Coin, ui.increasecoin));
        Assert.Equal(duration, ui.UpgradePowtxt!.Text);
        Assert.Equal(level.ToString(), ui.Upgradelevelpowertxt!.Text);
        Assert.Equal(price, ui.PowerUpUpgardetext!.Text);
        // Each level adds half a second to the base of five: level 1 gives 5.5, and the refused
        // purchase stays at 5.
        Assert.Equal(5f + 0.5f * level, ui.PowerUptime);
        Assert.False(ui.PowerUpUpgradebtn!.Interactable);   // nothing left covers the next price
        Assert.Equal(data.Coin >= data.PowerUpgradevalue, ui.Left!.Enabled);
    }

    [Fact]
    public void The_coin_upgrade_adds_five_coins_a_jump_and_its_price_grows_by_its_step()
    {
        using var stage = Stage(d => { d.FirstTime = false; d.Coin = 1000; });
        stage.World.Do(() => Gamemanager.Instance.UpgradabalSystemCoin());
        var data = stage.World.Do(() => DataManager.Instance.data!);
        // One purchase takes 100 of the 1000 coins, raises the coins per jump from 5 to 10 and the
        // level from 0 to 1.
        Assert.Equal((900, 10, 1), (data.Coin, data.CoinIncresevalue, data._levelCoin));
        Assert.Equal(100 + MetaTuning.DValueOfCoin * 5 / 2, data.CoinUpgradevalue);
        Assert.Equal("10 Coins", stage.Ui.UpgradeCointxt!.Text);
        Assert.True(stage.Ui.right!.Enabled);
    }

    [Fact]
    public void A_bought_upgrade_is_on_disk_at_once()
    {
        using var folder = new ScratchFolder();
        using (var stage = Stage(d => { d.FirstTime = false; d.Coin = 100; }, folder))
            stage.World.Do(() => Gamemanager.Instance.UpgradabalSystem());   // no quit: only the purchase itself saved
        // Built only after the first stage is disposed. An unsaved purchase would show here as 5
        // seconds at level 0.
        using var again = new HudStage(folder);
        Assert.Equal((0, 5.5f, 1), again.World.Do(() => (DataManager.Instance.data!.Coin, DataManager.Instance.data!.Powerupupgradetime,
            DataManager.Instance.data!._levelpower)));
    }

    /// <summary>
    /// Each price is compared with the whole balance, not with what earlier cars would leave: 1000
    /// diamonds count both the 500 and the 900 car, although together they cost 1400.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500, 900, 3000 }, 1000, 2, true)]
    [InlineData(new[] { 3000, 500, 900 }, 1000, 2, true)]    // a dear car first does not end the count
    [InlineData(new[] { 500, 900, 3000 }, 400, 0, false)]
    public void Every_affordable_locked_car_counts_wherever_it_is_in_the_shop(int[] prices, int diamonds, int count, bool pointed)
    {
        using var stage = Stage(d => { d.FirstTime = false; });
        stage.World.Do(() =>
        {
            var data = DataManager.Instance.data!;
            var cars = ScrollviewData.Instance.carinfo;
            for (int k = 0; k < cars.Length; k++)
            {
                // Only the cars given a test price stay locked. The first car and those after the
                // priced ones are unlocked, so their own prices cannot add to the count.
                data.UnlockCarlist[k] = k == 0 || k > prices.Length;
                if (k >= 1 && k <= prices.Length) cars[k].Price = prices[k - 1];
            }
            UIManager.Instance.increseDimond = diamonds;
            UIManager.Instance.Indicate();
        });
        var ui = stage.Ui;
        Assert.Equal((count, count.ToString()), (ui.Ncar, ui.NcarUpgarde!.Text));
        Assert.Equal((pointed, pointed, pointed), (ui.henshow, ui.Hend!.ActiveSelf, ui.Shopbtn!.Enabled));
    }

    [Fact]
    public void The_tutorial_types_its_hints_moves_on_with_upgrades_and_once_closed_never_returns()
    {
        using var folder = new ScratchFolder();
        using (var stage = new HudStage(folder))
        {
            stage.Tap(stage.MainScreen.FindChild(HudMenus.PlayButtonName)!);
            stage.World.Step(TypingFrames);
            Assert.Equal(UIManager.UpgradeHint, stage.Ui.str);
            Assert.True(stage.MainScreen.ActiveSelf);   // the hints point at its buttons

            stage.Tap(stage.MainScreen.FindChild(UpgradePanel.PowerName)!);   // 100 coins buy it and move the tutorial on
            stage.World.Step(TypingFrames);
            Assert.Equal(UIManager.ShopHint, stage.Ui.str);
            Assert.Equal(UIManager.CloseCaption, stage.Ui.Nextbrn!.Text);
            // The tutorial has moved on to the shop, so neither upgrade pointer may stay on.
            Assert.Equal((false, false), (stage.Ui.Left!.Enabled, stage.Ui.right!.Enabled));

            stage.TapOnPanel(PanelNames.Tutorial, "Nextbuttontutorial");
            Assert.False(stage.World.Do(() => DataManager.Instance.data!.FirstTime));
            Assert.True(stage.Panel(PanelNames.Misiionpopup).ActiveSelf);
        }
        // The first stage was disposed without a quit, so closing the tutorial must itself have
        // saved FirstTime as false.
        using var relaunch = new HudStage(folder);
        Assert.False(relaunch.World.Do(() => DataManager.Instance.data!.FirstTime));
        relaunch.Tap(relaunch.MainScreen.FindChild(HudMenus.PlayButtonName)!);
        Assert.False(relaunch.Panel(PanelNames.Tutorial).ActiveSelf);
    }

    [Fact]
    public void Upgrades_pressed_before_the_tutorial_shows_leave_it_where_it_was()
    {
        // FirstTime keeps its fresh value of true. The 1000 coins cover both upgrades at 100 each,
        // so the tutorial is tested against real purchases, not refused ones.
        using var stage = Stage(d => d.Coin = 1000);
        stage.World.Do(() =>
        {
            Gamemanager.Instance.UpgradabalSystem();
            Gamemanager.Instance.UpgradabalSystemCoin();
        });
        Assert.Equal(0, stage.Ui.i);
        Assert.True(stage.World.Do(() => DataManager.Instance.data!.FirstTime));
        Assert.False(stage.Panel(PanelNames.Misiionpopup).ActiveSelf);
    }
}
