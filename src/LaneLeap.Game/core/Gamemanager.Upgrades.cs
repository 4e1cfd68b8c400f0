using LaneLeap.Game.UI;

namespace LaneLeap.Game.Core;

/// <summary>The two upgrades bought with coins: longer power-ups, and more coins per jump.</summary>
public sealed partial class Gamemanager
{
    public const float PowerUpgradeStep = 0.5f;
    public const int CoinUpgradeStep = 5;
    public const int UpgradeLevelStep = 5;

    // Price steps, set by the scene.
    public int DValueOfPower;
    public int DValueOfCoin;

    public int currentvalue;
    public int currentvaluecoin;
    public int Upgradelevel;
    public int UpgradelevelCoin;

    /// <summary>Buys a power-up upgrade when the coins cover it; the panel is redrawn and the tutorial moves on either way.</summary>
    public void UpgradabalSystem()
    {
        var data = Data;
        var ui = UIManager.Instance;
        currentvalue = data.PowerUpgradevalue;
        ui.increasecoin = data.Coin;
        if (CanPay(ui.increasecoin, currentvalue))
        {
            ui.increasecoin -= currentvalue;
            ui.BoostPowerUptime += PowerUpgradeStep;
            ui.Coin2xPowerUptime += PowerUpgradeStep;
            ui.PowerUptime += PowerUpgradeStep;
            data.Powerupupgradetime += PowerUpgradeStep;
            Upgradelevel = UpgradeLevelStep;
            currentvalue += DValueOfPower * UpgradeLevelStep / 2;
            data.PowerUpgradevalue = currentvalue;
            data._levelpower += 1;
            DataManager.Instance.SaveData();
        }
        AfterUpgrade(ui);
    }

    /// <summary>Buys a coin upgrade when the coins cover it; as the power-up upgrade otherwise.</summary>
    public void UpgradabalSystemCoin()
    {
        var data = Data;
        var ui = UIManager.Instance;
        currentvaluecoin = data.CoinUpgradevalue;
        ui.increasecoin = data.Coin;
        if (CanPay(ui.increasecoin, currentvaluecoin))
        {
            ui.increasecoin -= currentvaluecoin;
            UpgradelevelCoin = UpgradeLevelStep;
            data.CoinIncresevalue += CoinUpgradeStep;
            currentvaluecoin += DValueOfCoin * UpgradelevelCoin / 2;
            data.CoinUpgradevalue = currentvaluecoin;
            data._levelCoin += 1;
            DataManager.Instance.SaveData();
        }
        AfterUpgrade(ui);
    }

    /// <summary>A price is paid only from a balance that covers it, so no balance goes below zero.</summary>
    public static bool CanPay(int balance, int price) => price >= 0 && balance >= price;

    private void AfterUpgrade(UIManager ui)
    {
        ui.UpgradebalpenalSetup();
        // Only a tutorial on screen moves on: two presses before PLAY would otherwise end it unseen.
        if (Data.FirstTime && ui.TutorialShowing) ui.Tutorialbtn();
    }
}
