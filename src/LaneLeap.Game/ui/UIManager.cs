using System.Globalization;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.UI;

/// <summary>
/// The interface manager: the counters that write through to the saved record, the fuel gauge
/// that ends a run when the tank is empty, the mission labels, panel switching and the traffic
/// indicators painted on the two lane materials.
/// </summary>
public sealed partial class UIManager : GenericS<UIManager>
{
    public const float EmptyTank = 0.51f;
    public const int DestroyCarsMission = 2;
    public const string CarsSuffix = " Cars";

    public readonly NumericalFormatter numericalFormatter = new();

    // Panels, set by the scene; entry k is the panel of PanelNames value k.
    public List<SceneObject> UIpenal = new();

    // Coins and diamonds.
    private int _increasecoin;
    public UiText? Coin;
    private int _increseDimond;
    public UiText? Dimondvaluetext;
    public int gameinscore;

    // Fuel.
    public UiImage? fualamount;
    private float _FualProgress;
    public UiText? Percentageoffual;

    // Mission and level.
    public UiImage? MissionProgress;
    public UiText? Remainingdistance;
    public UiText? Currentlevel;
    public UiText? Nextlevel;
    private string _Missiontext = "";
    public UiText? Missionperamitor;
    public UiText? Missiondiscription;
    public UiText? MissiondiscCompleted;
    public UiText? MisiionFailText;
    public string missionarg = "";
    private int _Targetdistance;
    public int distroyconunt;

    // Lives.
    public UiImage? Life1;
    public UiImage? life2;

    // Traffic indicators.
    public Material? IndiactorL;
    public Material? IndicatorR;
    public Color indicatorcolor;
    public Texture? RoadTexture;
    public bool LeftCoin;
    public bool RightCoin;

    // Sensitivity.
    public UiSlider? sensitivitiy;
    public float sensor;

    // The remaining-goal label is composed here each time the goal changes, never as a new string.
    private char[] _remainingBuffer = new char[64];

    public int increasecoin
    {
        get => _increasecoin;
        set
        {
            _increasecoin = value;
            Coin?.SetNumber(value);
            DataManager.Instance.data!.Coin = value;
        }
    }

    public int increseDimond
    {
        get => _increseDimond;
        set
        {
            _increseDimond = value;
            Dimondvaluetext?.SetNumber(value);
            DataManager.Instance.data!.DimondValue = value;
        }
    }

    public int Targeteddistance
    {
        get => _Targetdistance;
        set
        {
            _Targetdistance = value;
            WriteRemaining();
        }
    }

    public string MissionText
    {
        get => _Missiontext;
        set
        {
            _Missiontext = value;
            if (Missiondiscription is not null) Missiondiscription.Text = value;
        }
    }

    /// <summary>Fuel left in percent. An empty tank during a run ends it; the gauge shows half full when empty.</summary>
    public float Fualprogress
    {
        get => _FualProgress;
        set
        {
            _FualProgress = value;
            if (value > EmptyTank)
            {
                if (fualamount is not null) fualamount.FillAmount = Map(100f, 0f, 1f, 0.5f, value);
            }
            else if (Gamemanager.Instance.Gamestart)
            {
                GameEventHendler.Instance.GameOverfunc();
            }
        }
    }

    public void EnableDisebalpenal(int curentpenal, bool status) => UIpenal[curentpenal].SetActive(status);

    /// <summary>Remaps val from [current1, current2] to [target1, target2], clamped.</summary>
    public float Map(float current1, float current2, float target1, float target2, float val)
    {
        float t = current1 == current2 ? 0f : Math.Clamp((val - current1) / (current2 - current1), 0f, 1f);
        return target1 + (target2 - target1) * t;
    }

    // The mission writes the goal every frame: the label is composed in a reused buffer and takes it only when it differs.
    private void WriteRemaining()
    {
        if (Remainingdistance is null) return;
        bool destroyCars = DataManager.Instance.data!.Currentmissionnumber == DestroyCarsMission;
        int needed = missionarg.Length + CarsSuffix.Length + 11;
        if (_remainingBuffer.Length < needed) _remainingBuffer = new char[needed];
        var text = _remainingBuffer.AsSpan();
        int at = 0;
        if (destroyCars) at = Append(text, at, missionarg);
        _Targetdistance.TryFormat(text[at..], out int digits, default, CultureInfo.InvariantCulture);
        at += digits;
        at = Append(text, at, destroyCars ? CarsSuffix : missionarg);
        Remainingdistance.SetText(text[..at]);
    }

    private static int Append(Span<char> text, int at, string part)
    {
        part.CopyTo(text[at..]);
        return at + part.Length;
    }

    // The left indicator sets the flag named for the right lane and the other way round; the jump reads them so.
    public void LeftIndicator()
    {
        Light(IndiactorL);
        RightCoin = true;
    }

    public void RightIndicator()
    {
        Light(IndicatorR);
        LeftCoin = true;
    }

    public void Leftindicatorclose()
    {
        PutOut(IndiactorL);
        RightCoin = false;
    }

    public void Rightindicatorclose()
    {
        PutOut(IndicatorR);
        LeftCoin = false;
    }

    private void Light(Material? lane)
    {
        if (lane is null) return;
        lane.Color = indicatorcolor;
        lane.Texture = RoadTexture;
    }

    private static void PutOut(Material? lane)
    {
        if (lane is null) return;
        var themes = ColorEnviroment.Instance;
        if (themes.roadColor._roadcolor.Length > themes.level) lane.Color = themes.roadColor._roadcolor[themes.level];
        lane.Texture = null;
    }

    /// <summary>
    /// Applies the sensitivity slider: above the middle shortens the manoeuvres. The shift replaces the
    /// last one applied, so releasing the slider again and again never piles up.
    /// </summary>
    public void Sensitivitiy()
    {
        float value = sensitivitiy?.Value ?? DataManager.Instance.data!._Sensor;
        sensor = value - 0.5f;
        var car = Gamemanager.Instance.CurrentCar;
        if (car != null && car!.GetComponent<Carcuntroller>() is { } controller) controller.ApplySensitivity(sensor / -10f);
        DataManager.Instance.data!._Sensor = value;
    }

    public void SetSensor() => sensitivitiy?.SetValueWithoutNotify(DataManager.Instance.data!._Sensor);

    // The car applies the slider when it first becomes active, which may come before this
    // component's own set-up: the slider must already hold the saved value then, or the car
    // would apply (and save) the slider's default instead.
    protected override void Awake() => SetSensor();
}
