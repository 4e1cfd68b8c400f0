using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Services;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;

namespace LaneLeap.Game.Scene;

/// <summary>The interface's building blocks: rectangles, labels, icons, pills, buttons and modal cards.</summary>
public static class HudWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>An empty rectangle at a fixed size from one anchor point of its parent.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.AddComponent<UiRect>().Anchor(anchor, position, size);
        return obj;
    }

    /// <summary>A rectangle over the whole parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0f)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.AddComponent<UiRect>().Stretch(margin);
        return obj;
    }

    public static UiImage Paint(SceneObject obj, Color color, float roundness = 0f, Texture? texture = null)
    {
        var image = obj.AddComponent<UiImage>();
        image.Color = color;
        image.Roundness = roundness;
        image.Texture = texture;
        return image;
    }

    public static UiImage Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float roundness = 0f) =>
        Paint(Node(parent, name, anchor, position, size), color, roundness);

    public static UiImage Icon(SceneObject parent, string name, Texture texture, Vector2 anchor, Vector2 position, float size) =>
        Paint(Node(parent, name, anchor, position, new Vector2(size, size)), Color.White, texture: texture);

    /// <summary>Text in either font, centred, with the label's default outline: the start-up card and the toggles' icons.</summary>
    public static UiText PlainText(SceneObject obj, string text, float size, Color color, bool bold = false)
    {
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>Bold outlined text, the one look of every label.</summary>
    public static UiText Label(SceneObject obj, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = PlainText(obj, text, size, color, bold: true);
        label.Alignment = alignment;
        label.Shadow = true;
        return label;
    }

    public static UiText Label(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        Color? color = null, TextAlignment alignment = TextAlignment.Center) =>
        Label(Node(parent, name, anchor, position, box), text, size, color ?? Colors.Text, alignment);

    /// <summary>A button that plays the click sound, then does <paramref name="onClick"/>.</summary>
    public static UiButton Button(SceneObject obj, Action onClick)
    {
        var button = obj.AddComponent<UiButton>();
        button.OnClick += static () => AudioManager.Instance.BtnClick();
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A rounded shape with a dark rim: the rim and face are children, drawn in that order under anything added later.</summary>
    public static (SceneObject Node, UiImage Face) Framed(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float roundness = 0.5f, float rim = 6f)
    {
        var obj = Node(parent, name, anchor, position, size);
        Paint(Fill(obj, "Rim", -rim), Colors.Ink, roundness);
        return (obj, Paint(Fill(obj, "Face"), color, roundness));
    }

    /// <summary>A rounded, rimmed button whose face darkens while pressed.</summary>
    public static (SceneObject Node, UiButton Button) FramedButton(SceneObject parent, string name, Color color, Vector2 anchor,
        Vector2 position, Vector2 size, Action onClick)
    {
        var (obj, face) = Framed(parent, name, anchor, position, size, color);
        var button = Button(obj, onClick);
        button.TargetImage = face;
        return (obj, button);
    }

    /// <summary>A rounded button with a bold caption; returns the object so callers can add to it.</summary>
    public static SceneObject TextButton(SceneObject parent, string name, string caption, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, Action onClick, float fontSize = HudStyle.Fonts.Button)
    {
        var (obj, _) = FramedButton(parent, name, color, anchor, position, size, onClick);
        Label(Fill(obj, "Caption"), caption, fontSize, Colors.Text);
        return obj;
    }

    /// <summary>Takes every press that lands on it, so nothing under a modal panel reacts.</summary>
    public static void BlockPresses(SceneObject obj) => obj.AddComponent<UiButton>().Interactable = false;

    /// <summary>
    /// A modal panel: a dimmed screen that takes every press, and a rounded card with a coloured
    /// heading ribbon. The screen fades in and the card pops; both play whenever the panel is shown.
    /// Returns the panel and its card.
    /// </summary>
    public static (SceneObject Panel, SceneObject Card) Modal(SceneObject parent, string name, string heading, Color accent, float height,
        out UiText headingLabel)
    {
        var panel = Fill(parent, name);
        Paint(panel, Colors.Backdrop);
        BlockPresses(panel);
        var fade = panel.AddComponent<UiTween>();
        fade.Effects = UiTweenEffect.Fade;
        fade.OpenSeconds = Panels.FadeOpenSeconds;
        fade.CloseSeconds = Panels.FadeCloseSeconds;
        panel.AddComponent<LaneLeap.Game.UI.PanelTransitionSound>();

        var size = new Vector2(Panels.CardWidth, height);
        var card = Node(panel, "Card", Centre, Vector2.Zero, size);
        card.AddComponent<UiTween>().Effects = UiTweenEffect.Pop;
        PaintCard(card);

        // The ribbon sits across the card's top edge.
        var (ribbon, _) = Framed(card, "Ribbon", Top, new Vector2(0f, Panels.Ribbon.Y * 0.5f), Panels.Ribbon, accent, rim: Panels.Edge);
        headingLabel = Label(Fill(ribbon, "Heading"), heading, HudStyle.Fonts.Header, Colors.Text);
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>A card's light edge and its face, as the card's next two children: the look every card shares.</summary>
    public static void PaintCard(SceneObject card)
    {
        Paint(Fill(card, "Edge", -Panels.Edge), Colors.CardEdge, Panels.CardRoundness);
        Paint(Fill(card, "Face"), Colors.Card, Panels.CardRoundness);
    }

    /// <summary>Closes a modal panel with its fade.</summary>
    public static void Close(SceneObject panel) => panel.GetComponent<UiTween>()!.Close();
}
