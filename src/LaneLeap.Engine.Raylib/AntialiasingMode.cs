namespace LaneLeap.Engine.Raylib;

/// <summary>Whether the window draws with four-sample anti-aliasing.</summary>
public enum AntialiasingMode
{
    /// <summary>On where the GL is a graphics card; off on software GL, where it costs half the frame rate.</summary>
    Auto,
    Off,
    On,
}
