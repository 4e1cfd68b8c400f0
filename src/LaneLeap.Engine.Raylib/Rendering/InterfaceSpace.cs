using System.Numerics;
using LaneLeap.Engine.UI;
using Raylib_cs;

namespace LaneLeap.Engine.Raylib;

/// <summary>Canvas reference units (y up from the bottom-left) to window pixels (y down from the top-left).</summary>
internal readonly struct InterfaceSpace
{
    private readonly float _scale;
    private readonly Vector2 _offset;
    private readonly float _screenHeight;

    public InterfaceSpace(float screenWidth, float screenHeight)
    {
        (_scale, _offset) = Canvas.Fit(screenWidth, screenHeight);
        _screenHeight = screenHeight;
    }

    public float Scale => _scale;

    public Rectangle ToScreen(RectF rect) => new(
        _offset.X + rect.X * _scale,
        _screenHeight - (_offset.Y + (rect.Y + rect.Height) * _scale),
        rect.Width * _scale,
        rect.Height * _scale);
}
