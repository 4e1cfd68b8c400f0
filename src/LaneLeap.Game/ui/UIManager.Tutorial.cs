using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.UI;

/// <summary>The first start's tutorial: typed hints at the upgrades, then at the car shop.</summary>
public sealed partial class UIManager
{
    public const string UpgradeHint = "Upgrade Power-Up Boost And Car Flip Coin Value.";
    public const string ShopHint = "You Can Purchase Car by Diamonds.";
    public const string CloseCaption = "Close";

    // Set by the scene.
    public UiTween? Nextbuttontutorial;
    public UiText? Nextbrn;
    /// <summary>Where the level flow goes on once the tutorial is over.</summary>
    public MainScreen? Mainscreen;

    public Sequence textroutine;
    public int i;

    public bool TutorialShowing => UIpenal.Count > (int)PanelNames.Tutorial && UIpenal[(int)PanelNames.Tutorial].ActiveInHierarchy;

    /// <summary>The first hint; affordable upgrades pulse while it shows.</summary>
    public void TutorialStart()
    {
        textroutine.Stop();
        textroutine = StartCoroutine(AnimateText(UpgradeHint));
        var data = DataManager.Instance.data!;
        if (Gamemanager.CanPay(data.Coin, data.PowerUpgradevalue) && Gamemanager.CanPay(data.Coin, data.CoinUpgradevalue))
        {
            Disableobject(Left, true);
            Disableobject(right, true);
        }
    }

    /// <summary>The tutorial's next step: the shop hint first, then the end.</summary>
    public void Tutorialbtn()
    {
        if (i == 0)
        {
            textroutine.Stop();
            textroutine = StartCoroutine(AnimateText(ShopHint));
            Disableobject(Left, false);
            Disableobject(right, false);
            Disableobject(Shopbtn, true);
            if (leftbtnimg is not null) leftbtnimg.Transform.LocalScale = System.Numerics.Vector3.One;
            if (rightbtnimg is not null) rightbtnimg.Transform.LocalScale = System.Numerics.Vector3.One;
            if (Nextbrn is not null) Nextbrn.Text = CloseCaption;
        }
        else
        {
            CancelTutorial();
        }
        i += 1;
    }

    /// <summary>Ends the tutorial for good: the record no longer asks for it, and the level flow goes on.</summary>
    public void CancelTutorial()
    {
        textroutine.Stop();
        Disableobject(Shopbtn, false);
        if (shopbtnimg is not null) shopbtnimg.Transform.LocalScale = System.Numerics.Vector3.One;
        Nextbuttontutorial?.Close();
        if (Mainscreen is not null) Mainscreen.TutorialDone();
        else Gamemanager.Instance.FirstTimeCompleted();
        DataManager.Instance.SaveData();
        Indicate();
    }
}
