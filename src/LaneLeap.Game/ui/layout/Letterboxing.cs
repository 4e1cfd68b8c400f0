using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.UI.Layout;

/// <summary>
/// Frames the camera for the window's shape. Screens taller than the reference keep the reference's
/// horizontal view, so the road's width fills them as it does the reference; screens as wide or
/// wider (every landscape window) keep the authored vertical view and see more to the sides, as a
/// desktop player expects. Both meet at the reference shape, so resizing never jumps. A resize
/// moves the view by the change of the layout's angle, leaving any zoom or widening on top intact.
/// </summary>
public sealed class Letterboxing : Component, IUpdate
{
    private const float DegToRad = 0.017453292f;
    private const float RadToDeg = 57.29578f;

    /// <summary>Horizontal view (degrees) kept on screens taller than the reference.</summary>
    public float fixedHorizontalFOV = 60f;
    /// <summary>Vertical view (degrees) at the reference shape and on wider screens.</summary>
    public float AuthoredFieldOfView = 40f;
    /// <summary>Width over height of the reference screen.</summary>
    public float ReferenceAspect = 1080f / 1920f;

    private Camera? _camera;
    private float _aspect = -1f;

    /// <summary>The vertical view the layout gives this window: where effects return to.</summary>
    public float FieldOfView { get; private set; }

    /// <summary>The horizontal view that matches <paramref name="verticalFov"/> on the given aspect.</summary>
    public static float HorizontalFor(float verticalFov, float aspect) =>
        2f * MathF.Atan(MathF.Tan(verticalFov * DegToRad * 0.5f) * aspect) * RadToDeg;

    /// <summary>The vertical view that keeps <paramref name="horizontalFov"/> on the given aspect.</summary>
    public static float VerticalFor(float horizontalFov, float aspect) =>
        2f * MathF.Atan(MathF.Tan(horizontalFov * DegToRad * 0.5f) / aspect) * RadToDeg;

    /// <summary>The layout's vertical view for a window of the given aspect.</summary>
    public float LayoutFieldOfView(float aspect) =>
        aspect < ReferenceAspect ? VerticalFor(fixedHorizontalFOV, aspect) : AuthoredFieldOfView;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        FieldOfView = AuthoredFieldOfView;
        Follow();
    }

    public void Update() => Follow();

    private void Follow()
    {
        float aspect = Runtime.App.ScreenHeight > 0 ? Runtime.App.ScreenWidth / (float)Runtime.App.ScreenHeight : ReferenceAspect;
        if (aspect == _aspect) return;
        _aspect = aspect;
        float view = LayoutFieldOfView(aspect);
        if (_camera is not null) _camera.FieldOfView += view - FieldOfView;
        FieldOfView = view;
    }
}
