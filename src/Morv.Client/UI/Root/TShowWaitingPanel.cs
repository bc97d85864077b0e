using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Root;

/// <summary>
/// The wait window: it blocks new presses at once and fades in only after a short delay, so that a quick answer
/// shows no flicker; its spinner makes one clockwise half-turn a second.
/// </summary>
public sealed class TShowWaitingPanel : Component
{
    /// <summary>Seconds before the window starts to show.</summary>
    public const float FadeDelay = 0.3f;

    /// <summary>Seconds the fade-in takes once it starts.</summary>
    public const float FadeSeconds = 0.2f;

    /// <summary>Degrees per second of the spinner.</summary>
    public const float TurnSpeed = 180;

    private float _shownFor;

    public Label m_lblDes => Node.Child("bg/desc").Require<Label>();

    public Node m_wait => Node.Child("bg/spinner");

    /// <summary>The spinner's angle in degrees.</summary>
    public float degree { get; private set; }

    /// <summary>Writes a text under the spinner.</summary>
    public void SetDes(string des) => m_lblDes.Text = des;

    protected override void OnEnable()
    {
        _shownFor = 0;
        Node.Require<Widget>().Alpha = 0;
    }

    protected override void Update()
    {
        _shownFor += Time.UnscaledDeltaTime;
        Node.Require<Widget>().Alpha = Math.Clamp((_shownFor - FadeDelay) / FadeSeconds, 0, 1);
        degree -= TurnSpeed * Time.DeltaTime;
        m_wait.LocalEulerAngles = new Vector3(0, 0, degree);
    }
}
