namespace LaneLeap.Engine.Scenes;

/// <summary>
/// Removing an engine object from a list by reference. <see cref="List{T}.Remove"/> asks each entry's
/// Equals, which for engine objects also weighs destruction: slow on a long list, and a destroyed entry
/// would match any other destroyed one.
/// </summary>
public static class ReferenceLists
{
    public static bool ContainsSame<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return true;
        return false;
    }

    public static bool RemoveSame<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
