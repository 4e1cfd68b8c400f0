using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI.Layout;

/// <summary>
/// Moves, scales and re-frames listed objects in proportion to how far a portrait screen's ratio
/// is from the reference screen's. A landscape window keeps the authored values. A resized window
/// is laid out again from the authored values, so adjustments never pile up.
/// </summary>
public class _UILayoutManual : Component, IUpdate
{
    /// <summary>Degrees of view per unit of ratio difference.</summary>
    public const float FovPerRatio = 7f / 0.42f;
    private const int RatioDecimals = 3;
    private const int FactorDecimals = 6;

    public Vector2 EditiorScreenSize = new(1080f, 1920f);
    public List<UIObject> SetObjects = new();
    public Vector2 currentScreenSize;
    public float editorScreenRatio;
    public float currentScreenRatio;
    public float prsFactorX;
    public float prsFactorY;
    public float prsFactorZ;
    public AxisToSet currLoc;

    private Vector3[] _authored = Array.Empty<Vector3>();
    private bool _started;

    protected override void Awake() => Measure();

    protected override void Start()
    {
        Remember();
        _started = true;
        Apply();
    }

    public void Update()
    {
        if (!_started || (currentScreenSize.X == Runtime.App.ScreenWidth && currentScreenSize.Y == Runtime.App.ScreenHeight)) return;
        Restore();
        Measure();
        Apply();
    }

    private void Measure()
    {
        currentScreenSize = new Vector2(Runtime.App.ScreenWidth, Runtime.App.ScreenHeight);
        editorScreenRatio = ScreenShape.Ratio(EditiorScreenSize.X, EditiorScreenSize.Y, RatioDecimals);
        currentScreenRatio = ScreenShape.Ratio(currentScreenSize.X, currentScreenSize.Y, RatioDecimals);
    }

    // Only portrait screens of another shape than the one the layout was made for are adjusted.
    private bool Adjusts => currentScreenRatio != editorScreenRatio && ScreenShape.IsPortrait(currentScreenSize.X, currentScreenSize.Y);

    private void Apply()
    {
        if (Adjusts) AutoUISetting();
    }

    /// <summary>Adjusts every entry in list order.</summary>
    public void AutoUISetting()
    {
        for (int i = 0; i < SetObjects.Count; i++)
        {
            var entry = SetObjects[i];
            if (entry.ObjectToSet is not { } obj) continue;
            switch (entry.Option)
            {
                case SettingOption.Position:
                    obj.Transform.Position = Adjusted(entry, obj.Transform.Position);
                    break;
                case SettingOption.Scale:
                    obj.Transform.LocalScale = Adjusted(entry, obj.Transform.LocalScale);
                    break;
                case SettingOption.CameraFoV when obj.GetComponent<Camera>() is { } camera:
                    camera.FieldOfView -= FovChange();
                    break;
            }
        }
    }

    /// <summary>The field of view the adjustment takes away on this screen (negative widens).</summary>
    public float FovChange() => (currentScreenRatio - editorScreenRatio) * FovPerRatio;

    private Vector3 Adjusted(UIObject entry, Vector3 p)
    {
        float r = currentScreenRatio, e = editorScreenRatio, m = entry.SetMultiplier;
        prsFactorX = Factor(p.X, r, e);
        prsFactorY = Factor(p.Y, r, e);
        prsFactorZ = Factor(p.Z, r, e);
        float sign = entry.Mode == SettingMode.Addition ? 1f : -1f;
        currLoc = entry.Axis;
        if (currLoc is AxisToSet.X or AxisToSet.XY or AxisToSet.XZ or AxisToSet.XYZ) p.X += sign * prsFactorX * m;
        if (currLoc is AxisToSet.Y or AxisToSet.XY or AxisToSet.YZ or AxisToSet.XYZ) p.Y += sign * prsFactorY * m;
        if (currLoc is AxisToSet.Z or AxisToSet.XZ or AxisToSet.YZ or AxisToSet.XYZ) p.Z += sign * prsFactorZ * m;
        return p;
    }

    private static float Factor(float value, float r, float e) =>
        (float)Math.Round((double)(r * value / e), FactorDecimals, MidpointRounding.ToEven) - value;

    // Positions and scales as authored (field of view changes are undone by their own amount).
    private void Remember()
    {
        _authored = new Vector3[SetObjects.Count];
        for (int i = 0; i < SetObjects.Count; i++)
        {
            var entry = SetObjects[i];
            if (entry.ObjectToSet is not { } obj) continue;
            _authored[i] = entry.Option == SettingOption.Scale ? obj.Transform.LocalScale : obj.Transform.Position;
        }
    }

    private void Restore()
    {
        bool adjusted = Adjusts;
        for (int i = 0; i < SetObjects.Count && i < _authored.Length; i++)
        {
            var entry = SetObjects[i];
            if (entry.ObjectToSet is not { } obj) continue;
            if (entry.Option == SettingOption.Position) obj.Transform.Position = _authored[i];
            else if (entry.Option == SettingOption.Scale) obj.Transform.LocalScale = _authored[i];
            else if (adjusted && entry.Option == SettingOption.CameraFoV && obj.GetComponent<Camera>() is { } camera) camera.FieldOfView += FovChange();
        }
    }
}
