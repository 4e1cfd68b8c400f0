namespace LaneLeap.Game.Vehicle;

public sealed class BoleroWhitecar : Vehicals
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
