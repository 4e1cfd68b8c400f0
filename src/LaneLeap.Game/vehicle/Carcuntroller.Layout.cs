using LaneLeap.Game.Core;
using LaneLeap.Game.UI.Layout;

namespace LaneLeap.Game.Vehicle;

public sealed partial class Carcuntroller
{
    /// <summary>Where the view settles after slow motion when the camera has no layout to ask.</summary>
    public const float DefaultFieldOfView = 40f;

    private Letterboxing? _layoutView;
    private bool _layoutViewLooked;

    /// <summary>The field of view the window's layout gives the camera, which slow motion zooms back to.</summary>
    internal float LayoutFieldOfView()
    {
        if (!_layoutViewLooked && Gamemanager.Instance.maincamera is { } camera)
        {
            _layoutView = camera.GetComponent<Letterboxing>();
            _layoutViewLooked = true;
        }
        return _layoutView?.FieldOfView ?? DefaultFieldOfView;
    }
}
