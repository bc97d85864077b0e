namespace Morv.Desktop.Hosting;

/// <summary>What a measuring caller sees of the frame loop: a call at the start of each frame and the parts' times.</summary>
public sealed partial class DesktopHost
{
    /// <summary>
    /// Called at the start of every frame, before the window's events; its time counts as the frame's update. Meant
    /// for measuring, where it feeds the frame what it is to be measured with.
    /// </summary>
    public Action? FrameStarting { get; set; }

    /// <summary>How long the parts of the last frame took.</summary>
    public FrameTimes LastFrame { get; private set; }
}
