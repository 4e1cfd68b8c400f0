using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Meta;

/// <summary>One car of the shop: its picture, its price in diamonds and whether it is owned or drives.</summary>
public sealed class CarData
{
    public int myid;
    public Texture? CarImage;
    public int Price;
    public string CarName = "";
    public bool unlock;
    public bool Currentselected;
}
