namespace LaneLeap.Game.Vehicle;

// Named exactly like its CarName value, lower case included.
#pragma warning disable CS8981

public sealed class machinecar : Vehicals
{
    public override void Properitisofvehicals()
    {
        carMinspeed = 1.5f;
        carMaxSpeed = 4.5f;
        jumpvalue = 250f;
        Swipevalue = 0.1f;
        Fualdicreserate = 100f;
    }
}

#pragma warning restore CS8981
