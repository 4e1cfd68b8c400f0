using System.Numerics;
using System.Text;
using LaneLeap.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// A small readout of frame rate, draw calls, triangles and renderers, one to a line, against the
/// window's left edge two thirds of the way down. The interface keeps that strip free on every
/// screen it shows: in a run it lies between the fuel gauge and the mission card, off the road; on
/// the main screen between the how-to card and the row of small buttons, left of PLAY; in a wide
/// window it is outside the interface's column. The text is rebuilt only when a number changes.
/// </summary>
internal sealed class DiagnosticsOverlay
{
    private const float Margin = 8f;
    private const float TopFraction = 0.675f;
    private static readonly RlColor Panel = new(0, 0, 0, 160);
    private static readonly RlColor Ink = new(235, 255, 235, 255);

    private readonly byte[] _text = new byte[96];
    private int _fps = -1;
    private int _drawCalls = -1;
    private int _renderers = -1;
    private int _triangles = -1;

    public bool Visible { get; set; }

    /// <summary>The panel drawn last, in window pixels (y down); empty while hidden.</summary>
    public RectF Bounds { get; private set; }

    public unsafe void Draw(Font font, int screenHeight, int fps, int drawCalls, int triangles, int renderers)
    {
        Bounds = default;
        if (!Visible) return;
        if (fps != _fps || drawCalls != _drawCalls || triangles != _triangles || renderers != _renderers) Format(fps, drawCalls, triangles, renderers);
        float size = MathF.Max(14f, screenHeight / 56f);
        fixed (byte* bytes = _text)
        {
            var text = (sbyte*)bytes;
            var extent = MeasureTextEx(font, text, size, 0f);
            Bounds = Place(screenHeight, extent);
            DrawRectangleRec(new Rectangle(Bounds.X, Bounds.Y, Bounds.Width, Bounds.Height), Panel);
            DrawTextEx(font, text, new Vector2(Bounds.X + Margin * 0.5f, Bounds.Y + Margin * 0.5f), size, 0f, Ink);
        }
    }

    private static RectF Place(int screenHeight, Vector2 textExtent)
    {
        float height = textExtent.Y + Margin;
        return new RectF(Margin * 0.5f, MathF.Max(0f, MathF.Min(screenHeight * TopFraction, screenHeight - height)), textExtent.X + Margin, height);
    }

    private void Format(int fps, int drawCalls, int triangles, int renderers)
    {
        _fps = fps;
        _drawCalls = drawCalls;
        _triangles = triangles;
        _renderers = renderers;
        var span = _text.AsSpan(0, _text.Length - 1);
        int length = 0;
        Append(span, ref length, "fps ");
        Append(span, ref length, fps);
        Append(span, ref length, "\ndraws ");
        Append(span, ref length, drawCalls);
        Append(span, ref length, "\ntris ");
        Append(span, ref length, triangles);
        Append(span, ref length, "\nrend ");
        Append(span, ref length, renderers);
        _text[length] = 0;
    }

    private static void Append(Span<byte> span, ref int length, string text) =>
        length += Encoding.ASCII.GetBytes(text, span[length..]);

    private static void Append(Span<byte> span, ref int length, int value)
    {
        if (value.TryFormat(span[length..], out int written)) length += written;
    }
}
