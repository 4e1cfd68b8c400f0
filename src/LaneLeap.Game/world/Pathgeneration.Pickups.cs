namespace LaneLeap.Game.World;

public sealed partial class Pathgeneration
{
    /// <summary>Pickup placement on the newest block.</summary>
    public void Fualgenerationfunc()
    {
    }

    /// <summary>Diamond scattering on the newest block.</summary>
    public void DimondGenerate()
    {
    }

    /// <summary>Destroys every placed shield and boost power-up.</summary>
    public void allpowerupclear()
    {
    }

    /// <summary>Destroys every placed diamond.</summary>
    public void DimondClear()
    {
    }
}
