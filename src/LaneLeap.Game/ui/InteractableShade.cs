using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.UI;

/// <summary>Lays a shade over a button while it cannot be pressed, so an upgrade the coins do not cover reads as such.</summary>
public sealed class InteractableShade : Component, IUpdate
{
    public UiButton? Button;
    public SceneObject? Shade;

    public void Update()
    {
        if (Button is null || Shade is null) return;
        bool off = !Button.Interactable;
        if (Shade.ActiveSelf != off) Shade.SetActive(off);
    }
}
