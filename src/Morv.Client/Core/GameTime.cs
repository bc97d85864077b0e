namespace Morv.Client.Core;

/// <summary>The game's own time: seconds of play and frames, advanced by the global manager every frame.</summary>
public static class GameTime
{
    /// <summary>Seconds since start-up, summed from the frames' durations.</summary>
    public static float Seconds { get; private set; }

    /// <summary>The duration of the current frame in seconds.</summary>
    public static float DeltaSeconds { get; private set; }

    /// <summary>Frames run since start-up.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>Advances by one frame of <paramref name="deltaSeconds"/>.</summary>
    public static void Advance(float deltaSeconds)
    {
        DeltaSeconds = deltaSeconds;
        Seconds += deltaSeconds;
        FrameCount++;
    }

    public static void Reset()
    {
        Seconds = 0;
        DeltaSeconds = 0;
        FrameCount = 0;
    }
}
