using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Vehicle;

/// <summary>What a player sees at a crash, kept out of the rules: a burst where the cars met and a shake.</summary>
public sealed class CrashEffects : Component, IUpdate
{
    public BurstEffect? Burst;
    public CameraShake? Shake;

    private Carcuntroller? _listening;

    public void Update()
    {
        // The car can be replaced (shop, scene reload): follow the current one.
        var carObject = Gamemanager.Instance.CurrentCar;
        var car = carObject != null ? carObject!.GetComponent<Carcuntroller>() : null;
        if (ReferenceEquals(car, _listening)) return;
        if (_listening is not null) _listening.Crashed -= OnCrash;
        _listening = car;
        if (car is not null) car.Crashed += OnCrash;
    }

    protected override void OnDisable()
    {
        if (_listening is not null) _listening.Crashed -= OnCrash;
        _listening = null;
    }

    private void OnCrash(SceneObject traffic, bool fatal)
    {
        var at = (traffic.Transform.Position + Gamemanager.Instance.CurrentCar!.Transform.Position) * 0.5f + new Vector3(0f, 0.04f, 0f);
        Burst?.Play(at);
        Shake?.Shake(fatal ? 1.6f : 1f);
    }
}
