using System.Numerics;
using System.Runtime.CompilerServices;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Draws every enabled canvas over the 3D view, lowest sort order first, walking each canvas's
/// tree in child order so later siblings draw on top.
/// </summary>
internal sealed class InterfaceRenderer
{
    private const int RoundedSegments = 8;
    private const float LineGapFraction = 0.2f;

    private readonly GpuCache _cache;
    private readonly InterfaceFonts _fonts;
    private readonly List<Canvas> _sorted = new();
    private readonly ConditionalWeakTable<UiText, EncodedText> _texts = new();
    private InterfaceSpace _space;
    private RectF? _clip;

    public InterfaceRenderer(GpuCache cache, InterfaceFonts fonts)
    {
        _cache = cache;
        _fonts = fonts;
    }

    public void Draw(IReadOnlyList<Canvas> canvases, int screenWidth, int screenHeight)
    {
        _fonts.UploadBaked();
        _space = new InterfaceSpace(screenWidth, screenHeight);
        SortBySortOrder(canvases);
        for (int i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            if (canvas.IsActiveAndEnabled) DrawTree(canvas.Owner, UiRect.CanvasLayout);
        }
        _sorted.Clear();
    }

    /// <summary>Stable insertion sort into a reused list: canvases of equal order keep their registration order.</summary>
    private void SortBySortOrder(IReadOnlyList<Canvas> canvases)
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            int at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder) at--;
            _sorted.Insert(at, canvas);
        }
    }

    /// <summary>
    /// Each node's rectangle is placed once, in its parent's as the walk comes down; a child of a
    /// node without one hangs from the canvas, as <see cref="UiRect.ParentRect"/> says.
    /// </summary>
    private void DrawTree(SceneObject node, (RectF Rect, Vector2 Scale) parent)
    {
        if (!node.ActiveInHierarchy) return;
        var rect = node.GetComponent<UiRect>();
        var layout = rect is null ? UiRect.CanvasLayout : rect.LayoutIn(parent);
        if (rect is not null && rect.IsActiveAndEnabled) DrawComponents(node, _space.ToScreen(layout.Rect), layout.Scale.Y);
        var outer = _clip;
        if (rect is { ClipsChildren: true }) SetClip(outer is { } o ? o.Intersect(layout.Rect) : layout.Rect);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], layout);
        if (rect is { ClipsChildren: true }) SetClip(outer);
    }

    /// <summary>Clips drawing to a canvas rectangle (nested clips arrive already intersected), or ends clipping.</summary>
    private void SetClip(RectF? clip)
    {
        _clip = clip;
        if (clip is not { } canvasRect)
        {
            EndScissorMode();
            return;
        }
        // Whole pixels, rounded outwards so an edge pixel the rectangle covers is kept.
        var screen = _space.ToScreen(canvasRect);
        int left = (int)MathF.Floor(screen.X), top = (int)MathF.Floor(screen.Y);
        int right = (int)MathF.Ceiling(screen.X + screen.Width), bottom = (int)MathF.Ceiling(screen.Y + screen.Height);
        BeginScissorMode(left, top, right - left, bottom - top);
    }

    private void DrawComponents(SceneObject node, Rectangle screen, float scale)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (component is UiImage image) DrawImage(image, screen);
            else if (component is UiText text) DrawLabel(text, screen, scale);
        }
    }

    private void DrawImage(UiImage image, Rectangle screen)
    {
        var color = GlSpace.ToBytes(image.Color);
        if (color.A == 0 || screen.Width <= 0f || screen.Height <= 0f) return;
        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawRadial(image, screen, color);
            return;
        }
        var source = new Rectangle(0f, 0f, 1f, 1f);
        if (image.FillMethod == FillMethod.Horizontal) (screen, source) = CropHorizontal(screen, image.FillAmount);
        else if (image.FillMethod == FillMethod.Vertical) (screen, source) = CropVertical(screen, image.FillAmount);
        if (screen.Width <= 0f || screen.Height <= 0f) return;

        if (image.Texture is { } texture)
        {
            var gpu = _cache.GetForInterface(texture);
            var pixels = new Rectangle(source.X * gpu.Width, source.Y * gpu.Height, source.Width * gpu.Width, source.Height * gpu.Height);
            DrawTexturePro(gpu, pixels, screen, Vector2.Zero, 0f, color);
        }
        else if (image.Roundness > 0f)
        {
            DrawRectangleRounded(screen, MathF.Min(1f, image.Roundness * 2f), RoundedSegments, color);
        }
        else
        {
            DrawRectangleRec(screen, color);
        }
    }

    /// <summary>Keeps the left part; the source rectangle is in texture fractions, rows top first.</summary>
    private static (Rectangle Screen, Rectangle Source) CropHorizontal(Rectangle screen, float fill) =>
        (screen with { Width = screen.Width * fill }, new Rectangle(0f, 0f, fill, 1f));

    /// <summary>Keeps the bottom part.</summary>
    private static (Rectangle Screen, Rectangle Source) CropVertical(Rectangle screen, float fill)
    {
        float height = screen.Height * fill;
        return (screen with { Y = screen.Y + screen.Height - height, Height = height }, new Rectangle(0f, 1f - fill, 1f, fill));
    }

    private void DrawRadial(UiImage image, Rectangle screen, RlColor color)
    {
        if (image.FillAmount <= 0f) return;
        Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxPoints];
        int count = RadialFill.Outline(screen, image.FillAmount, rim);
        var center = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
        uint textureId = image.Texture is { } texture ? _cache.GetForInterface(texture).Id : GetShapesTexture().Id;
        bool textured = image.Texture is not null;
        // A change of draw mode starts a new batch entry with the default texture, so an image's own
        // texture is set once the triangles have begun; the shapes texture is set before, as raylib does.
        if (!textured) Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        if (textured) Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < count; i++)
        {
            // The sweep runs clockwise on screen; raylib's 2D front faces are counter-clockwise.
            Corner(center, screen, textured);
            Corner(rim[i + 1], screen, textured);
            Corner(rim[i], screen, textured);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 point, Rectangle screen, bool textured)
    {
        if (textured) Rlgl.TexCoord2f((point.X - screen.X) / screen.Width, (point.Y - screen.Y) / screen.Height);
        else Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private unsafe void DrawLabel(UiText label, Rectangle screen, float scale)
    {
        if (label.Chars.IsEmpty) return;
        var color = GlSpace.ToBytes(label.Color);
        if (color.A == 0) return;
        var encoded = _texts.GetValue(label, static _ => new EncodedText());
        encoded.Update(label);
        var font = label.Bold ? _fonts.Bold : _fonts.Regular;
        // Labels grow and shrink with their rectangle (panel pops, button presses).
        float size = label.FontSize * _space.Scale * scale;
        if (size < 1f) return;
        float gap = size * LineGapFraction;
        float top = screen.Y + (screen.Height - (encoded.LineCount * size + (encoded.LineCount - 1) * gap)) * 0.5f;
        float outline = MathF.Max(1f, size * OutlineBake.OffsetFraction);
        var shadow = new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * OutlineBake.CopyAlpha));
        // One copy from the baked atlas instead of eight and the text; a fading label fades it as a whole.
        bool baked = false;
        if (label.Shadow && OutlinedFont.Fits(size) && _fonts.TryOutlined(label.Bold, out var outlined))
        {
            font = outlined;
            baked = true;
        }
        fixed (byte* bytes = encoded.Bytes)
        {
            for (int line = 0; line < encoded.LineCount; line++)
            {
                var text = (sbyte*)(bytes + encoded.LineStart(line));
                float width = MeasureTextEx(font, text, size, 0f).X;
                var at = new Vector2(AlignedX(label.Alignment, screen, width), top + line * (size + gap));
                if (label.Shadow && !baked) DrawOutline(font, text, at, size, outline, shadow);
                DrawTextEx(font, text, at, size, 0f, color);
            }
        }
    }

    private static float AlignedX(TextAlignment alignment, Rectangle screen, float width) => alignment switch
    {
        TextAlignment.Left => screen.X,
        TextAlignment.Right => screen.X + screen.Width - width,
        _ => screen.X + (screen.Width - width) * 0.5f,
    };

    private static unsafe void DrawOutline(Font font, sbyte* text, Vector2 at, float size, float outline, RlColor shadow)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0)
                    DrawTextEx(font, text, at + new Vector2(dx * outline, dy * outline), size, 0f, shadow);
    }
}
