/*
 * Shows upgrade prices, levels and effects from the saved record and decides which buttons ask for
 * attention. UpgradebalpenalSetup reloads the coin counter, redraws the labels and, once the first
 * start is over, goes on to Indicate. Indicate pulses affordable upgrades and then has
 * NumberOfCarUpgrade count cars, which in turn updates the shop button and Hend. Prices are tested
 * against the coin and diamond counters, so those must be current before any of this runs.
 */
using System.Globalization;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;

namespace LaneLeap.Game.UI;

/// <summary>The upgrade panel, the attention animations of its buttons and of the shop button, and the affordable-car count.</summary>
public sealed partial class UIManager
{
    public const string SecondsSuffix = " Sec";
    public const string CoinsSuffix = " Coins";

    // Set by the scene.
    public UiButton? PowerUpUpgradebtn;
    public UiButton? CoinUpUpgradebtn;
    public UiText? PowerUpUpgardetext;
    public UiText? CoinUpgardetext;
    public UiText? UpgradePowtxt;
    public UiText? UpgradeCointxt;
    public UiText? Upgradelevelpowertxt;
    public UiText? UpgradeCoinleveltxt;
    public UiPulse? Left;
    public UiPulse? right;
    public UiPulse? Shopbtn;
    public UiImage? leftbtnimg;
    public UiImage? rightbtnimg;
    public UiImage? shopbtnimg;
    public SceneObject? Hend;
    /// <summary>
    /// Whether some locked car is affordable. NumberOfCarUpgrade and CarIndicator both set it, but
    /// Hend changes only when hendtrue applies it.
    /// </summary>
    public bool henshow;
    public UiText? NcarUpgarde;
    public int Ncar;

    /// <summary>Redraws the upgrade panel from the record.</summary>
    public void UpgradebalpenalSetup()
    {
        var data = DataManager.Instance.data!;
        // Set before the rest, since both buttons below and Indicate test prices against this
        // counter.
        increasecoin = data.Coin;
        if (PowerUpUpgradebtn is not null) PowerUpUpgradebtn.Interactable = Gamemanager.CanPay(increasecoin, data.PowerUpgradevalue);
        if (CoinUpUpgradebtn is not null) CoinUpUpgradebtn.Interactable = Gamemanager.CanPay(increasecoin, data.CoinUpgradevalue);
        SetText(PowerUpUpgardetext, numericalFormatter.Format((double)data.PowerUpgradevalue));
        SetText(CoinUpgardetext, numericalFormatter.Format((double)data.CoinUpgradevalue));
        SetText(UpgradePowtxt, data.Powerupupgradetime.ToString(CultureInfo.CurrentCulture) + SecondsSuffix);
        SetText(UpgradeCointxt, data.CoinIncresevalue.ToString(CultureInfo.CurrentCulture) + CoinsSuffix);
        SetText(Upgradelevelpowertxt, data._levelpower.ToString(CultureInfo.InvariantCulture));
        SetText(UpgradeCoinleveltxt, data._levelCoin.ToString(CultureInfo.InvariantCulture));
        // While FirstTime is set, a redraw leaves the pulses alone: the tutorial switches them
        // through Disableobject, and CancelTutorial calls Indicate at its end.
        if (!data.FirstTime) Indicate();
    }

    /// <summary>Affordable upgrades pulse; then the shop's count of affordable cars.</summary>
    public void Indicate()
    {
        var data = DataManager.Instance.data!;
        Attention(Left, leftbtnimg, Gamemanager.CanPay(increasecoin, data.PowerUpgradevalue));
        Attention(right, rightbtnimg, Gamemanager.CanPay(increasecoin, data.CoinUpgradevalue));
        NumberOfCarUpgrade();
    }

    /// <summary>Counts every locked car the diamonds can buy, whatever its place in the shop.</summary>
    public void NumberOfCarUpgrade()
    {
        var data = DataManager.Instance.data!;
        var cars = ScrollviewData.Instance.carinfo;
        Ncar = 0;
        // Each price is tested against the full diamond total, not against what an earlier
        // purchase would leave: with 100 diamonds and two locked cars at 60 each, Ncar is 2.
        for (int k = 0; k < cars.Length; k++)
        {
            // A car past the end of the saved list counts as locked, so a list shorter than the
            // shop neither fails nor hides cars: with 5 cars and 3 entries, indexes 3 and 4 are
            // locked.
            bool owned = k < data.UnlockCarlist.Length && data.UnlockCarlist[k];
            if (!owned && Gamemanager.CanPay(increseDimond, cars[k].Price)) Ncar++;
        }
        henshow = Ncar > 0;
        SetText(NcarUpgarde, Ncar.ToString(CultureInfo.InvariantCulture));
        CarIndicator();
        hendtrue();
    }

    /// <summary>The shop button pulses exactly when some locked car is affordable.</summary>
    public void CarIndicator()
    {
        var data = DataManager.Instance.data!;
        var cars = ScrollviewData.Instance.carinfo;
        bool any = false;
        // Stops at the first match, as only a yes or no is needed; the ownership test must stay
        // the same as in NumberOfCarUpgrade, or the pulse and the count would disagree.
        for (int k = 0; k < cars.Length && !any; k++)
            any = !(k < data.UnlockCarlist.Length && data.UnlockCarlist[k]) && Gamemanager.CanPay(increseDimond, cars[k].Price);
        henshow = any;
        Attention(Shopbtn, shopbtnimg, any);
    }

    public void hendtrue() => Hend?.SetActive(henshow);

    /// <summary>
    /// Switches the pulse only and leaves the image at whatever scale it had, so the tutorial steps
    /// that turn a pulse off reset LocalScale themselves.
    /// </summary>
    public void Disableobject(UiPulse? nameofboj, bool status)
    {
        if (nameofboj is not null) nameofboj.Enabled = status;
    }

    // Off puts the image back at its own size, whatever the animation left.
    private static void Attention(UiPulse? animator, UiImage? image, bool on)
    {
        if (animator is not null) animator.Enabled = on;
        if (!on && image is not null) image.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
