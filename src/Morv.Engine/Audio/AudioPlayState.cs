namespace Morv.Engine.Audio;

/// <summary>Where a source stands: stopped at its start, playing, or paused where it was.</summary>
public enum AudioPlayState
{
    Stopped,
    Playing,
    Paused,
}
