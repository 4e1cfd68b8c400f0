namespace LaneLeap.Engine.Raylib;

/// <summary>Receives a sample after every drawn frame; for benchmarks. Called on the window's thread, so keep it allocation-free.</summary>
public interface IFrameRecorder
{
    void Record(in FrameSample sample);
}
