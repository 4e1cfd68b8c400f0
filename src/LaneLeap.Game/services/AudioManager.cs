/*
 * Named one-line methods pair a clip with a fixed volume and pass it to `SortsoundPlay` for
 * effects or `BgSoundPlay` for music; both refresh the switch copy, set their source's volume and
 * then play. `Start` runs `PlayGameMusic`, which starts music and engine together or stops both
 * own sources. `Carsound` and `Damage` bypass those two sources: they share the current car's
 * single source, so each replaces the other's clip, and they test the copied switch without
 * reading it again.
 */
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Services;

/// <summary>
/// Plays the music and every short effect through two sources of its own, and the engine and
/// crash sounds on the player's car. The saved on/off switch is read again at every play, so a
/// change of the switch counts from the next sound on. Volumes are fixed per operation.
/// </summary>
public sealed class AudioManager : GenericS<AudioManager>
{
    public const float MusicVolume = 0.5f;
    public const float EffectVolume = 0.5f;
    public const string SoundOnMessage = "Hello Sound";

    /// <summary>
    /// Volume steps for the one-line methods below; each must stay within 0 to 1 or `IsVolume`
    /// rejects it.
    /// </summary>
    private const float Soft = 0.5f;
    private const float Lively = 0.7f;
    private const float Full = 1f;

    public AudioSource? musicSource;
    public AudioSource? soundSource;

    public AudioClip? BgSound;
    public AudioClip? CarIdel;
    public AudioClip? CarDamage;
    public AudioClip? uibtnClick;
    public AudioClip? TogalOnOff;
    public AudioClip? swipe;
    public AudioClip? coincollect;
    public AudioClip? MissionComplete;
    public AudioClip? MissionFail;
    public AudioClip? Carflip;
    public AudioClip? Carsection;
    public AudioClip? Cardontunlock;
    public AudioClip? Carunlock;
    public AudioClip? Dortransition;
    public AudioClip? CarJump;
    public AudioClip? FualCollect;
    public AudioClip? Dimondcollect;
    public AudioClip? FreezPowerup;
    public AudioClip? ShieldPowerup;
    public AudioClip? OtherCarblast;
    public AudioClip? NewMission;

    /// <summary>Copy of the saved switch, as of the last play through the two sources.</summary>
    public bool SoundStatus;

    /// <summary>
    /// Needs the saved data loaded: with `data` still null this throws, and so does every play that
    /// reads it.
    /// </summary>
    private static bool SavedSoundStatus => DataManager.Instance.data!.SoundStatus;

    protected override void Start()
    {
        SoundStatus = SavedSoundStatus;
        PlayGameMusic();
    }

    /// <summary>
    /// A null `soundSource` makes this silent, but the switch copy is refreshed all the same.
    /// </summary>
    public void SortsoundPlay(AudioClip? soundclip, float valume)
    {
        SoundStatus = SavedSoundStatus;
        if (!SoundStatus) return;
        // Sets the volume of the whole source, so it holds until the next effect sets its own.
        SetSoundFxVolume(valume);
        soundSource?.PlayOneShot(soundclip);
    }

    /// <summary>
    /// Music has one clip at a time: the new one takes the place of whatever the source held.
    /// </summary>
    public void BgSoundPlay(AudioClip? soundclip, float valume)
    {
        SoundStatus = SavedSoundStatus;
        if (!SoundStatus || musicSource is null) return;
        SetSoundMusicVolume(valume);
        musicSource.Clip = soundclip;
        musicSource.Play();
    }

    /// <summary>
    /// A value outside 0 to 1 is ignored, not clamped: after 0.7, a call with 1.5 leaves 0.7 and
    /// the effect plays at that.
    /// </summary>
    public void SetSoundFxVolume(float value)
    {
        if (IsVolume(value) && soundSource is not null) soundSource.Volume = value;
    }

    public void SetSoundMusicVolume(float value)
    {
        if (IsVolume(value) && musicSource is not null) musicSource.Volume = value;
    }

    /// <summary>
    /// Applies the saved switch as a whole, so it serves for turning sound on as well as off.
    /// </summary>
    public void PlayGameMusic()
    {
        SoundStatus = SavedSoundStatus;
        if (SoundStatus)
        {
            SetSoundMusicVolume(MusicVolume);
            SetSoundFxVolume(EffectVolume);
            BgSoundPlay(BgSound, MusicVolume);
            // Has to follow the refresh of `SoundStatus` above, since `Carsound` goes by that
            // copy.
            Carsound();
            Runtime.Log.Info(SoundOnMessage);
        }
        else
        {
            StopGameMusic();
            GameEventHendler.Instance.SoundOfffuc();
        }
    }

    /// <summary>
    /// Reaches only the two own sources; a clip on the car's source is not stopped here.
    /// </summary>
    public void StopGameMusic()
    {
        soundSource?.Stop();
        musicSource?.Stop();
    }

    /// <summary>The engine sound of the current car, looped.</summary>
    public void Carsound()
    {
        if (!SoundStatus || CurrentCarSource is not { } source) return;
        // Set on each call because `Damage` turns looping off on this same source.
        source.Loop = true;
        source.Clip = CarIdel;
        source.Play();
    }

    /// <summary>The crash replaces the engine sound of the current car.</summary>
    public void Damage()
    {
        if (!SoundStatus || CurrentCarSource is not { } source) return;
        source.Loop = false;
        // The crash clip plays at normal pitch, whatever pitch the source had for the engine.
        source.Pitch = 1f;
        source.Clip = CarDamage;
        source.Play();
    }

    public void BtnClick() => SortsoundPlay(uibtnClick, Soft);
    public void Swipe() => SortsoundPlay(swipe, Lively);
    public void Togglebtn() => SortsoundPlay(TogalOnOff, Lively);
    /// <summary>
    /// Despite its name this plays the button click through the effect source and leaves the music
    /// alone.
    /// </summary>
    public void BgSoundfunc() => SortsoundPlay(uibtnClick, Soft);
    public void GameplaySound() => BgSoundPlay(BgSound, Soft);
    public void GetCoin() => SortsoundPlay(coincollect, Soft);
    public void SelectCarfunc() => SortsoundPlay(Carsection, Soft);
    public void UnlockCarfunc() => SortsoundPlay(Carunlock, Soft);
    public void lockCarfunc() => SortsoundPlay(Cardontunlock, Soft);
    public void MissionCompletedSound() => SortsoundPlay(MissionComplete, Soft);
    public void MissionFailSound() => SortsoundPlay(MissionFail, Soft);
    public void gameoversoundplay() => SortsoundPlay(MissionFail, Soft);
    public void CarFlipfunc() => SortsoundPlay(Carflip, Soft);
    public void CarJumpfunc() => SortsoundPlay(CarJump, Soft);
    public void DorTransitionfunc() => SortsoundPlay(Dortransition, Full);
    public void FualCollectfunc() => SortsoundPlay(FualCollect, Full);
    public void DimondCollectfunc() => SortsoundPlay(Dimondcollect, Full);
    public void FreezeCollectfunc() => SortsoundPlay(FreezPowerup, Full);
    public void ShieldCollectfunc() => SortsoundPlay(ShieldPowerup, Full);
    /// <summary>
    /// Same clip as `Damage`, but played as an effect, so the car's engine sound is not replaced.
    /// </summary>
    public void CarBlastdamage() => SortsoundPlay(CarDamage, Full);
    public void NewMissionSound() => SortsoundPlay(NewMission, Full);
    public void ObsCarblasst() => SortsoundPlay(OtherCarblast, Full);

    /// <summary>
    /// Both ends count as valid; NaN fails both comparisons and is rejected too.
    /// </summary>
    private static bool IsVolume(float value) => value >= 0f && value <= 1f;

    // Before the car's first frame there is no current car yet: nothing to play on.
    private static AudioSource? CurrentCarSource =>
        Gamemanager.Instance.CurrentCar is { } car && car != null ? car.GetComponent<AudioSource>() : null;
}
