namespace Morv.Engine.Scenes;

/// <summary>Something a routine can wait for: it is resumed once <see cref="KeepWaiting"/> turns false.</summary>
public interface IWait
{
    /// <summary>Asked once per frame (or at the end of the frame, for <see cref="Wait.EndOfFrame"/>).</summary>
    bool KeepWaiting { get; }
}

/// <summary>A long operation that reports its progress and when it is done, such as a scene load or a download.</summary>
public interface IOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}

/// <summary>The things a routine yields to wait: a frame, the end of the frame, a time, a condition or an operation.</summary>
public static class Wait
{
    /// <summary>Resume after the frame's drawing, before the next frame.</summary>
    public static readonly IWait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume at the next frame; yielding null does the same.</summary>
    public static IWait NextFrame => new FramesWait(1);

    /// <summary>Waits a time in scaled seconds.</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Waits a time in wall-clock seconds, whatever the time scale.</summary>
    public static IWait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, whileTrue: false);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, whileTrue: true);

    public static IWait For(IOperation operation) => new ConditionWait(() => operation.IsDone, whileTrue: false);

    public static IWait For(Task task) => new ConditionWait(() => task.IsCompleted, whileTrue: false);

    public static IWait Frames(int count) => new FramesWait(count);

    internal sealed class EndOfFrameWait : IWait
    {
        public bool KeepWaiting => false;
    }

    private sealed class FramesWait(int count) : IWait
    {
        private readonly long _until = Time.FrameCount + count;

        public bool KeepWaiting => Time.FrameCount < _until;
    }

    private sealed class SecondsWait(float seconds, bool scaled) : IWait
    {
        private readonly double _until = (scaled ? Time.Now : Time.RealNow) + seconds;

        public bool KeepWaiting => (scaled ? Time.Now : Time.RealNow) < _until;
    }

    private sealed class ConditionWait(Func<bool> condition, bool whileTrue) : IWait
    {
        public bool KeepWaiting => condition() == whileTrue;
    }
}
