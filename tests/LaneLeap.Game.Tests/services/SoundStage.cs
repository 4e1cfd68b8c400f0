using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

/// <summary>
/// The real game scene with the sound switch set before its first frame. Counts the sound-off
/// events from the start.
/// </summary>
internal sealed class SoundStage : IDisposable
{
    public SoundStage(bool soundOn = true)
    {
        World = TestGame.Game();
        World.Do(() =>
        {
            DataManager.Instance.data!.SoundStatus = soundOn;
            GameEventHendler.Onsoundoff += () => SoundOffRaised++;
        });
        World.Step();
        World.Do(() =>
        {
            Car = Gamemanager.Instance.CurrentCar!;
            Manager = AudioManager.Instance;
        });
    }

    public TestGame World { get; }
    public AudioManager Manager { get; private set; } = null!;
    public SceneObject Car { get; private set; } = null!;
    public AudioSource CarSource => Car.GetComponent<AudioSource>()!;
    public int SoundOffRaised { get; private set; }

    public List<AudioEvent> Events => World.Audio.Events;

    /// <summary>What the manager's two sources and the car's source heard since the last <see cref="Forget"/>.</summary>
    public List<AudioEvent> Heard => Events.FindAll(e => e.SourceName is AudioSetup.MusicName or AudioSetup.EffectsName || e.SourceName == Car.Name);

    public void Forget() => Events.Clear();

    public void Do(Action<AudioManager> action) => World.Do(() => action(Manager));

    public void Dispose() => World.Dispose();
}
