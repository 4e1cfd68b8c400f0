/*
 * Each add-on holds its own bit, so a design can OR several into one Features value. CarDesign.Has
 * succeeds only when all the requested bits are set, and a query for None is therefore true for
 * any design.
 */
namespace LaneLeap.Game.Art;

/// <summary>Add-ons that make one car read differently from another at a glance.</summary>
[Flags]
public enum CarFeatures
{
    None = 0,
    RoofRack = 1 << 0,
    SpareWheelRear = 1 << 1,
    CanvasBack = 1 << 2,
    PoliceLightBar = 1 << 3,
    AmbulanceLightBar = 1 << 4,
    TaxiSign = 1 << 5,
    RacingStripes = 1 << 6,
    SideStripe = 1 << 7,
    RedCross = 1 << 8,
    Ladder = 1 << 9,
    RollBar = 1 << 10,
    Spoiler = 1 << 11,
    Exhausts = 1 << 12,
    CheckerBand = 1 << 13,
    CargoBox = 1 << 14,
    Tank = 1 << 15,
    Drum = 1 << 16,
    BullBar = 1 << 17,
    OpenTop = 1 << 18,
    Star = 1 << 19,
    Lockers = 1 << 20,
    Beacon = 1 << 21,
    MonsterChassis = 1 << 22,
    DoorPanels = 1 << 23,
    PickupBed = 1 << 24,
}
