using LaneLeap.Engine;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Core;

/// <summary>
/// Base of every manager: one live instance per type and runtime, reached as <see cref="Instance"/>.
/// Nothing registers itself; the first access searches the scene and, failing that, makes a hidden one.
/// </summary>
public abstract class GenericS<T> : Component where T : Component, new()
{
    /// <summary>The stored instance for this runtime, if any (destroyed counts as empty).</summary>
    protected static T? instance
    {
        get => Runtime.Current.ClassWideSlot<GenericS<T>>() as T is { IsDestroyed: false } t ? t : null;
        set => Runtime.Current.ClassWideSlot<GenericS<T>>() = value;
    }

    public static T Instance
    {
        get
        {
            var runtime = Runtime.Current;
            ref object? slot = ref runtime.ClassWideSlot<GenericS<T>>();
            if (slot is T { IsDestroyed: false } live) return live;

            var found = runtime.Scenes.ActiveScene.FindFirstActive<T>();
            if (found is null)
            {
                var holder = runtime.CreatePersistentObject("", HideFlags.HideAndDontSave);
                found = holder.AddComponent<T>();
            }
            slot = found;
            return found;
        }
    }
}
