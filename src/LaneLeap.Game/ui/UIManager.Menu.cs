using System.Collections;
using System.Globalization;
using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.UI;

/// <summary>Restarting the scene, the store page, the tutorial's typing and the diagnostic calculator.</summary>
public sealed partial class UIManager
{
    public const float TypingSeconds = 0.01f;
    public const string CoinLogPrefix = "Coin";

    private static readonly WaitForSeconds TypingPause = new(TypingSeconds);

    // The game's store page, a deployment setting given by the scene.
    public string StorePage = "";

    // Tutorial label and the text typed into it so far.
    public UiText? Tutorialtxt;
    public string str = "";

    // Diagnostic calculator, values from the scene.
    public int Updatestage;
    public int currentcoin;
    public int loop;

    /// <summary>Back to the main menu: normal speed, and the game scene built afresh.</summary>
    public void mainmenu()
    {
        Time.TimeScale = 1f;
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>Opens the store page in the browser; only a web address is ever handed over.</summary>
    public void Rateus()
    {
        if (IsWebAddress(StorePage)) Runtime.App.OpenUrl(StorePage);
        else Runtime.Log.Warning("The store page is not a web address: " + StorePage);
    }

    /// <summary>Types <paramref name="strComplete"/> into the tutorial label, one character every 0.01 s; the caller starts it.</summary>
    public IEnumerator AnimateText(string strComplete)
    {
        str = "";
        foreach (char c in strComplete)
        {
            str += c;
            if (Tutorialtxt is not null) Tutorialtxt.Text = str;
            yield return TypingPause;
        }
    }

    /// <summary>Diagnostic: how coins would grow over <see cref="loop"/> upgrade stages, written to the log.</summary>
    public void Speedboostvalue()
    {
        for (int k = 0; k < loop; k++)
        {
            Updatestage += 1;
            // A stage of zero would divide by zero: it adds nothing.
            int divisor = 4 * Updatestage;
            if (divisor != 0) currentcoin += currentcoin / divisor * Updatestage;
            Runtime.Log.Info(CoinLogPrefix + currentcoin.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
