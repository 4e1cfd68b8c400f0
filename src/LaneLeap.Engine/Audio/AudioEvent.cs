namespace LaneLeap.Engine.Audio;

public enum AudioEventKind { Play, Stop, OneShot }

/// <summary>One recorded call to the audio backend, with the source's settings at that moment.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string SourceName, string? ClipName, float Volume, bool Muted, float Pitch, bool Loop);
