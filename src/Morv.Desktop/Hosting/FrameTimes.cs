namespace Morv.Desktop.Hosting;

/// <summary>The parts of one frame in seconds: events, tick and end of frame; drawing into the canvas; showing it.</summary>
/// <param name="Update">Everything but the drawing: the start-of-frame call, the events, the tick and the end of the frame.</param>
/// <param name="Draw">The drawing passes into the window's canvas (on OpenGL much of the work waits for the showing).</param>
/// <param name="Present">Flushing the canvas and showing the picture.</param>
public readonly record struct FrameTimes(double Update, double Draw, double Present)
{
    public double Total => Update + Draw + Present;
}
