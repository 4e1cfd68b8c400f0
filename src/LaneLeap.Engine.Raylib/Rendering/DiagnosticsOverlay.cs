using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace LaneLeap.Engine.Raylib;

/// <summary>A corner readout of frame rate, draw calls, triangles and renderers; the text is rebuilt only when a number changes.</summary>
internal sealed class DiagnosticsOverlay
{
    private const float Margin = 8f;
    private static readonly RlColor Panel = new(0, 0, 0, 160);
    private static readonly RlColor Ink = new(235, 255, 235, 255);

    private readonly byte[] _text = new byte[96];
    private int _fps = -1;
    private int _drawCalls = -1;
    private int _renderers = -1;
    private int _triangles = -1;

    public bool Visible { get; set; }

    public unsafe void Draw(Font font, int screenHeight, int fps, int drawCalls, int triangles, int renderers)
    {
        if (!Visible) return;
        if (fps != _fps || drawCalls != _drawCalls || triangles != _triangles || renderers != _renderers) Format(fps, drawCalls, triangles, renderers);
        float size = MathF.Max(14f, screenHeight / 48f);
        fixed (byte* bytes = _text)
        {
            var text = (sbyte*)bytes;
            var extent = MeasureTextEx(font, text, size, 0f);
            DrawRectangleRec(new Rectangle(Margin * 0.5f, Margin * 0.5f, extent.X + Margin, extent.Y + Margin), Panel);
            DrawTextEx(font, text, new Vector2(Margin, Margin), size, 0f, Ink);
        }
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
        Append(span, ref length, "  draws ");
        Append(span, ref length, drawCalls);
        Append(span, ref length, "  triangles ");
        Append(span, ref length, triangles);
        Append(span, ref length, "  renderers ");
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
