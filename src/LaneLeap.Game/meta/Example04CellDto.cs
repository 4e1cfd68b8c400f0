namespace LaneLeap.Game.Meta;

/// <summary>What one carousel cell shows: the car's name and its shop index.</summary>
public sealed class Example04CellDto
{
    public string Message = "";
    public int current;
}
