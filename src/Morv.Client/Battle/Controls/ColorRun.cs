using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// The aim arrow's colour run: while the arrow is shown it steps from pale to full colour, and once it has passed
/// its last step the aim counts as the player's own.
/// </summary>
public sealed class ColorRun : Component
{
    /// <summary>Seconds of one step.</summary>
    public const float StepSeconds = 0.1f;

    /// <summary>Steps of the run.</summary>
    public const int Steps = 4;

    private float m_shownFor;

    /// <summary>The arrow's direction, degrees.</summary>
    public short direction;

    /// <summary>The step reached, 0 to <see cref="Steps"/>.</summary>
    public int Step => Math.Min(Steps, (int)(m_shownFor / StepSeconds));

    /// <summary>Whether the run has passed its last step.</summary>
    public bool IsManualControl() => m_shownFor >= Steps * StepSeconds;

    protected override void OnEnable() => m_shownFor = 0;

    protected override void Update()
    {
        m_shownFor += (float)Time.DeltaTime;
        var alpha = (byte)(90 + 165 * Step / Steps);
        foreach (var r in Node.GetComponentsInChildren<Renderer>(false))
        {
            r.Tint = SKColors.White.WithAlpha(alpha);
        }
    }
}
