using LaneLeap.Engine.Audio;

namespace LaneLeap.Game.Art;

/// <summary>
/// Every clip the game plays, synthesised at start-up. The clips the sound manager holds keep its
/// field names; the rest are named for what they are. The same seed always gives the same samples.
/// </summary>
public sealed class GameSounds
{
    public const int DefaultSeed = 1;

    private GameSounds(int seed)
    {
        BgSound = ClipFinish.Loop(nameof(BgSound), MusicLoop.Create(seed), SoundLevel.Music);
        CarIdel = ClipFinish.Loop(nameof(CarIdel), EngineSounds.PlayerEngine(seed + 1), SoundLevel.Engine);
        TrafficEngine = ClipFinish.Loop(nameof(TrafficEngine), EngineSounds.TrafficEngine(seed + 2), SoundLevel.Traffic);

        CarDamage = ClipFinish.OneShot(nameof(CarDamage), ImpactSounds.Crash(seed + 3), SoundLevel.Impact);
        OtherCarblast = ClipFinish.OneShot(nameof(OtherCarblast), ImpactSounds.Blast(seed + 4), SoundLevel.Impact);

        uibtnClick = ClipFinish.OneShot(nameof(uibtnClick), InterfaceSounds.Click(seed + 5), SoundLevel.Interface);
        TogalOnOff = ClipFinish.OneShot(nameof(TogalOnOff), InterfaceSounds.Toggle(seed + 6), SoundLevel.Interface);
        swipe = ClipFinish.OneShot(nameof(swipe), MovementSounds.Swipe(seed + 7), SoundLevel.Interface);
        Carsection = ClipFinish.OneShot(nameof(Carsection), InterfaceSounds.CarSelect(), SoundLevel.Interface);
        Carunlock = ClipFinish.OneShot(nameof(Carunlock), InterfaceSounds.CarUnlock(), SoundLevel.Effect);
        Cardontunlock = ClipFinish.OneShot(nameof(Cardontunlock), InterfaceSounds.CarLocked(), SoundLevel.Interface);
        Dortransition = ClipFinish.OneShot(nameof(Dortransition), InterfaceSounds.DoorTransition(seed + 8), SoundLevel.Accent);
        ReviveTick = ClipFinish.OneShot(nameof(ReviveTick), InterfaceSounds.ReviveTick(seed + 9), SoundLevel.Interface);

        CarJump = ClipFinish.OneShot(nameof(CarJump), MovementSounds.Jump(seed + 10), SoundLevel.Effect);
        Carflip = ClipFinish.OneShot(nameof(Carflip), MovementSounds.LaneChange(seed + 11), SoundLevel.Effect);

        coincollect = ClipFinish.OneShot(nameof(coincollect), PickupSounds.Coin(), SoundLevel.Effect);
        DoubleCoins = ClipFinish.OneShot(nameof(DoubleCoins), PickupSounds.DoubleCoins(), SoundLevel.Accent);
        Dimondcollect = ClipFinish.OneShot(nameof(Dimondcollect), PickupSounds.Diamond(), SoundLevel.Accent);
        FualCollect = ClipFinish.OneShot(nameof(FualCollect), PickupSounds.Fuel(), SoundLevel.Accent);
        ShieldPowerup = ClipFinish.OneShot(nameof(ShieldPowerup), PowerUpSounds.Shield(), SoundLevel.Accent);
        FreezPowerup = ClipFinish.OneShot(nameof(FreezPowerup), PowerUpSounds.Freeze(seed + 12), SoundLevel.Accent);

        NewMission = ClipFinish.OneShot(nameof(NewMission), JingleSounds.MissionStart(), SoundLevel.Accent);
        MissionComplete = ClipFinish.OneShot(nameof(MissionComplete), JingleSounds.MissionComplete(), SoundLevel.Jingle);
        MissionFail = ClipFinish.OneShot(nameof(MissionFail), JingleSounds.MissionFail(), SoundLevel.Jingle);
        LifeLost = ClipFinish.OneShot(nameof(LifeLost), JingleSounds.LifeLost(), SoundLevel.Effect);

        All =
        [
            BgSound, CarIdel, TrafficEngine, CarDamage, OtherCarblast,
            uibtnClick, TogalOnOff, swipe, Carsection, Carunlock, Cardontunlock, Dortransition, ReviveTick,
            CarJump, Carflip, coincollect, DoubleCoins, Dimondcollect, FualCollect, ShieldPowerup, FreezPowerup,
            NewMission, MissionComplete, MissionFail, LifeLost,
        ];
    }

    /// <summary>Background music; loops seamlessly.</summary>
    public AudioClip BgSound { get; }

    /// <summary>The player's engine; loops seamlessly and is meant to be replayed at pitches of about 0.6 to 2.</summary>
    public AudioClip CarIdel { get; }

    /// <summary>A traffic car's engine; loops seamlessly, quieter and buzzier than the player's.</summary>
    public AudioClip TrafficEngine { get; }

    /// <summary>The player's car crashing into traffic.</summary>
    public AudioClip CarDamage { get; }

    /// <summary>A traffic car wrecked: the explosion.</summary>
    public AudioClip OtherCarblast { get; }

    public AudioClip uibtnClick { get; }

    /// <summary>The sound on/off switch.</summary>
    public AudioClip TogalOnOff { get; }

    public AudioClip swipe { get; }

    /// <summary>A car selected in the shop.</summary>
    public AudioClip Carsection { get; }

    public AudioClip Carunlock { get; }

    /// <summary>A car that cannot be unlocked yet.</summary>
    public AudioClip Cardontunlock { get; }

    /// <summary>A panel or screen transition.</summary>
    public AudioClip Dortransition { get; }

    /// <summary>One tick of the revive countdown.</summary>
    public AudioClip ReviveTick { get; }

    public AudioClip CarJump { get; }

    /// <summary>A lane change, slide or flip.</summary>
    public AudioClip Carflip { get; }

    public AudioClip coincollect { get; }

    /// <summary>The double-coins power-up taken.</summary>
    public AudioClip DoubleCoins { get; }

    public AudioClip Dimondcollect { get; }

    public AudioClip FualCollect { get; }

    public AudioClip ShieldPowerup { get; }

    /// <summary>The icy boost power-up taken.</summary>
    public AudioClip FreezPowerup { get; }

    /// <summary>A new mission offered; the mission-start fanfare.</summary>
    public AudioClip NewMission { get; }

    public AudioClip MissionComplete { get; }

    /// <summary>A mission failed and the game-over screen.</summary>
    public AudioClip MissionFail { get; }

    /// <summary>A life lost while others remain.</summary>
    public AudioClip LifeLost { get; }

    /// <summary>Every clip above, for loading into the host in one go.</summary>
    public IReadOnlyList<AudioClip> All { get; }

    public static GameSounds Create(int seed = DefaultSeed) => new(seed);
}
