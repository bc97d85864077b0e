/*
 * Age since enabling drives everything here: Update adds the frame time to it and derives from it
 * both the sprite to show and, after StopEmitting has recorded the moment of the stop, the fading
 * alpha. Enabling starts the effect over, so Frames should be filled before then.
 */
using Morv.Client.Battle.Objects;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>An effect drawn as painted frames: it steps through them, loops or holds the last, and fades when stopped.</summary>
public sealed class EffectFrames : Component, IEffectEmitter
{
    /// <summary>Seconds of the fade of a stopped effect.</summary>
    public const float FadeSeconds = 0.3f;

    public Sprite[] Frames = [];
    public float FrameSeconds;
    public bool Loops;

    private float m_age;
    /// <summary>
    /// Age at which the effect was stopped; negative while it has not been.
    /// </summary>
    private float m_stoppedAt = -1;
    private SpriteRenderer? m_renderer;

    /// <summary>The frame shown now.</summary>
    public int Frame { get; private set; }

    protected override void OnEnable()
    {
        m_age = 0;
        m_stoppedAt = -1;
        Frame = 0;
        m_renderer = Node.GetComponent<TemplateSprite>()?.Renderer ?? Node.GetComponent<SpriteRenderer>();
        if (m_renderer is not null && Frames.Length > 0)
        {
            m_renderer.Sprite = Frames[0];
            // A previous fade may have left the tint transparent.
            m_renderer.Tint = m_renderer.Tint.WithAlpha(255);
        }
    }

    protected override void Update()
    {
        if (m_renderer is null || Frames.Length == 0)
        {
            return;
        }

        m_age += (float)Time.DeltaTime;
        var step = FrameSeconds > 0 ? (int)(m_age / FrameSeconds) : 0;
        // With 4 frames of 0.1 s at age 0.55, step is 5: a loop shows frame 1, otherwise frame 3
        // stays.
        Frame = Loops ? step % Frames.Length : Math.Min(step, Frames.Length - 1);
        m_renderer.Sprite = Frames[Frame];
        if (m_stoppedAt >= 0)
        {
            // Stopped at age 2, the effect at 2.15 has half its fade left, alpha 127.
            var left = 1 - (m_age - m_stoppedAt) / FadeSeconds;
            m_renderer.Tint = m_renderer.Tint.WithAlpha((byte)(Math.Clamp(left, 0, 1) * 255));
        }
    }

    public void StopEmitting(bool clear)
    {
        if (clear && m_renderer is not null)
        {
            m_renderer.Tint = m_renderer.Tint.WithAlpha(0);
        }

        m_stoppedAt = m_age;
    }
}
