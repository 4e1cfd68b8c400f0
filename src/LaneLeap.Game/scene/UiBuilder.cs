/*
 * Creates single interface objects, an image or a text, each as a new child with its own UiRect.
 */
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.Scene;

/// <summary>Small helpers for laying out interface objects in code.</summary>
public static class UiBuilder
{
    /// <summary>
    /// Sets only the colour; the rect keeps its default placement, so the caller must position and
    /// size it through the returned object.
    /// </summary>
    public static SceneObject Image(SceneObject parent, string name, Color color)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.AddComponent<UiRect>();
        obj.AddComponent<UiImage>().Color = color;
        return obj;
    }

    /// <summary>
    /// Returns the object rather than the label, so callers fetch the UiText from it to change the
    /// words later.
    /// </summary>
    public static SceneObject Text(SceneObject parent, string name, string text, float size, Color color, bool bold = false)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.AddComponent<UiRect>();
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        return obj;
    }
}
