namespace Morv.Engine.Scenes;

/// <summary>The clock of the running frame, as the components see it.</summary>
public static class Time
{
    /// <summary>The length of one fixed step in seconds: the game moves things 25 times a second.</summary>
    public const float FixedDeltaTime = 0.04f;

    private static float s_timeScale = 1f;

    /// <summary>Seconds of the current frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Seconds of the current frame, as the wall clock saw them.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the runtime started, at the start of this frame.</summary>
    public static double Now { get; internal set; }

    /// <summary>Unscaled seconds since the runtime started, at the start of this frame.</summary>
    public static double RealNow { get; internal set; }

    /// <summary>Frames completed since the runtime started.</summary>
    public static long FrameCount { get; internal set; }

    /// <summary>Fixed steps run since the runtime started.</summary>
    public static long FixedStepCount { get; internal set; }

    /// <summary>
    /// How far the drawn frame lies between the last two fixed steps, from 0 to 1. Things that move at the fixed
    /// step are drawn at this fraction between their previous and their current position.
    /// </summary>
    public static float StepFraction { get; internal set; }

    /// <summary>Multiplies the time that scaled clocks, fixed steps and tweens see; 0 pauses them.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0 ? 0 : value;
    }

    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        Now = 0;
        RealNow = 0;
        FrameCount = 0;
        FixedStepCount = 0;
        StepFraction = 1;
        s_timeScale = 1f;
    }
}
