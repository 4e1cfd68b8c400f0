namespace LaneLeap.Game.World;

public sealed partial class Pathgeneration
{
    /// <summary>A shield is running.</summary>
    public bool SPGenerate;
    /// <summary>A boost is running.</summary>
    public bool FPGenerate;

    /// <summary>Pickup placement on the newest block.</summary>
    public void Fualgenerationfunc()
    {
    }

    /// <summary>Diamond scattering on the newest block.</summary>
    public void DimondGenerate()
    {
    }
}
