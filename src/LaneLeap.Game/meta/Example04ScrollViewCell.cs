/*
 * Copies the name from the given item, but looks the picture up in the shop's car list by the
 * item's index.
 */
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.Meta;

/// <summary>One carousel cell: the car's name and its picture.</summary>
public sealed class Example04ScrollViewCell : Component
{
    public UiText? message;
    public UiImage? image;

    public void UpdateContent(Example04CellDto itemData)
    {
        if (message is not null) message.Text = itemData.Message;
        var cars = ScrollviewData.Instance.carinfo;
        // An index past the list's end leaves the previous picture showing.
        if (image is not null && itemData.current < cars.Length) image.Texture = cars[itemData.current].CarImage;
    }
}
