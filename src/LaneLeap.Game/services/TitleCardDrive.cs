using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Services;

/// <summary>The start-up card's road markings run under the standing car, so it looks under way.</summary>
public sealed class TitleCardDrive : Component, IUpdate
{
    public Transform? Markings;
    /// <summary>World units a second.</summary>
    public float Speed = 1.6f;
    /// <summary>The markings repeat after this distance, so they can jump back unseen.</summary>
    public float Repeat = 0.42f;

    private float _travelled;

    public void Update()
    {
        if (Markings is null) return;
        _travelled = (_travelled + Speed * Time.UnscaledDeltaTime) % Repeat;
        Markings.LocalPosition = new Vector3(0f, 0f, -_travelled);
    }
}
