using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Services;

/// <summary>
/// The animated on/off switch of the settings panel. A click slides the knob to the other end
/// while the background blends to the other colour, then flips the state and, unless it is only
/// a sound-effect switch (<see cref="Sfx"/>), writes the saved sound setting and restarts or stops
/// the sound. The animation advances by a fixed amount per frame.
/// </summary>
public sealed class ToggleController : Component, IUpdate
{
    private const float EndOfAnimation = 1.1f;

    public bool isOn;
    public Color onColorBg;
    public Color offColorBg;
    public UiImage? toggleBgImage;
    public UiRect? toggle;
    public SceneObject? handle;
    public UiRect? handleTransform;
    public float handleSize;
    public float onPosX;
    public float offPosX;
    public float handleOffset;
    public SceneObject? onIcon;
    public SceneObject? offIcon;
    public float speed;

    /// <summary>Animation parameter shared by every switch of the game; 0 at rest.</summary>
    public static float t
    {
        get => Runtime.Current.ClassWide<ToggleAnimation>().t;
        set => Runtime.Current.ClassWide<ToggleAnimation>().t = value;
    }

    public bool switching;
    public bool Sfx;

    protected override void Awake()
    {
        handleTransform = handle?.GetComponent<UiRect>();
        handleSize = handleTransform?.Size.X ?? 0f;
        onPosX = (toggle?.Size.X ?? 0f) * 0.5f - handleSize * 0.5f - handleOffset;
        offPosX = -onPosX;
    }

    /// <summary>Shows the saved sound state at once, without animation.</summary>
    public void managetoggal()
    {
        isOn = DataManager.Instance.data!.SoundStatus;
        if (toggleBgImage is not null) toggleBgImage.Color = isOn ? onColorBg : offColorBg;
        PlaceHandle(new Vector3(isOn ? onPosX : offPosX, 0f, 0f));
        onIcon?.SetActive(isOn);
        offIcon?.SetActive(!isOn);
    }

    public void Switching() => switching = true;

    public void Update()
    {
        if (switching) Toggle(isOn);
    }

    public void Toggle(bool toggleStatus)
    {
        if (onIcon is { ActiveSelf: false } || offIcon is { ActiveSelf: false })
        {
            onIcon?.SetActive(true);
            offIcon?.SetActive(true);
        }
        Vector3 position;
        if (toggleStatus)
        {
            SetBackground(SmoothColor(onColorBg, offColorBg));
            position = SmoothMove(onPosX, offPosX);
        }
        else
        {
            SetBackground(SmoothColor(offColorBg, onColorBg));
            position = SmoothMove(offPosX, onPosX);
        }
        PlaceHandle(position);
    }

    public Color SmoothColor(Color startCol, Color endCol)
    {
        t += speed;
        return Color.Lerp(startCol, endCol, t);
    }

    public Vector3 SmoothMove(float startPosX, float endPosX)
    {
        t += speed;
        var position = new Vector3(startPosX + (endPosX - startPosX) * Math.Clamp(t, 0f, 1f), 0f, 0f);
        StopSwitching();
        return position;
    }

    public void StopSwitching()
    {
        if (t <= EndOfAnimation) return;
        switching = false;
        t = 0f;
        isOn = !isOn;
        DoYourStaff();
    }

    public void DoYourStaff()
    {
        Runtime.Log.Info(isOn ? bool.TrueString : bool.FalseString);
        if (Sfx) return;
        DataManager.Instance.data!.SoundStatus = isOn;
        AudioManager.Instance.PlayGameMusic();
    }

    private void SetBackground(Color color)
    {
        if (toggleBgImage is not null) toggleBgImage.Color = color;
    }

    // The knob is anchored at the middle of the track: its anchored position is its local position.
    private void PlaceHandle(Vector3 position)
    {
        if (handleTransform is not null) handleTransform.AnchoredPosition = new Vector2(position.X, position.Y);
    }
}
