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
}
