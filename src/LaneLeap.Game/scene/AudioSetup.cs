/*
 * Builds the game's sound object in one call. Create makes a detached root with the AudioManager
 * on it, hangs one child per source under it, copies the clips across and only then joins the root
 * to the parent. Source and AssignClips are its helpers and must both have run before that join.
 * Nothing is stored here; the caller receives the finished manager.
 */
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Scene;

/// <summary>The sound manager object: its music and effect sources and every clip it plays.</summary>
public static class AudioSetup
{
    public const string ObjectName = "AudioManager";
    public const string MusicName = "Music";
    public const string EffectsName = "Sound";

    public static AudioManager Create(SceneObject parent, GameSounds sounds)
    {
        // Built whole before it joins the parent, so it wakes with every reference in place.
        var root = new SceneObject(ObjectName);
        var manager = root.AddComponent<AudioManager>();
        manager.musicSource = Source(root, MusicName, loop: true);
        // Routes just the music source; the effects source stays in whatever group a new
        // AudioSource starts with.
        manager.musicSource.Group = AudioGroup.Music;
        manager.soundSource = Source(root, EffectsName, loop: false);
        AssignClips(manager, sounds);
        parent.AddChild(root);
        return manager;
    }

    private static AudioSource Source(SceneObject root, string name, bool loop)
    {
        var source = root.AddChild(new SceneObject(name)).AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Copies references field by field, so a clip added to GameSounds reaches the manager only
    /// once it has a line here too.
    /// </summary>
    private static void AssignClips(AudioManager m, GameSounds s)
    {
        m.BgSound = s.BgSound;
        m.CarIdel = s.CarIdel;
        m.CarDamage = s.CarDamage;
        m.uibtnClick = s.uibtnClick;
        m.TogalOnOff = s.TogalOnOff;
        m.swipe = s.swipe;
        m.coincollect = s.coincollect;
        m.MissionComplete = s.MissionComplete;
        m.MissionFail = s.MissionFail;
        m.Carflip = s.Carflip;
        m.Carsection = s.Carsection;
        m.Cardontunlock = s.Cardontunlock;
        m.Carunlock = s.Carunlock;
        m.Dortransition = s.Dortransition;
        m.CarJump = s.CarJump;
        m.FualCollect = s.FualCollect;
        m.Dimondcollect = s.Dimondcollect;
        m.FreezPowerup = s.FreezPowerup;
        m.ShieldPowerup = s.ShieldPowerup;
        m.OtherCarblast = s.OtherCarblast;
        m.NewMission = s.NewMission;
    }
}
