namespace LaneLeap.Engine.App;

/// <summary>Opens a web address with the desktop's opener.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
