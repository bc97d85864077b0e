using System.Globalization;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Widgets;

/// <summary>
/// A timed process bar: a slider that empties over the process's time while the seconds left count down beside
/// what is being done. Its looks are children named by number, each holding a slider (<see cref="UIProcessBarLayout"/>).
/// </summary>
public sealed class UIProcessBarManager : Component
{
    /// <summary>Tween id of the emptying slider.</summary>
    public const string TweenId = "readsth";

    public Label? readWhat;
    public Label? readSec;
    public Label? readPointSec;
    public bool m_isStart;
    public float m_time;
    public float m_maxTime;
    public Slider? m_Slider;

    /// <summary>Starts a process of <paramref name="time"/> milliseconds in the look numbered <paramref name="look"/>.</summary>
    public void StartProcess(int time, string what, byte look)
    {
        var shown = Node.Child(look.ToString(CultureInfo.InvariantCulture));
        shown.SetActive(true);
        var slider = shown.GetComponentsInChildren<Slider>(true).FirstOrDefault()
            ?? throw new InvalidOperationException($"the process look {shown.Path} holds no slider");
        m_Slider = slider;
        if (readWhat is not null)
        {
            readWhat.Text = what;
        }

        slider.Value = 1;
        m_time = m_maxTime = time / 1000f;
        Tweening.Kill(TweenId);
        Tweening.To(() => slider.Value, v => slider.Value = v, 0, m_maxTime).SetEase(Ease.Linear).SetId(TweenId).LinkTo(slider.Node);
        SetProcess(m_time);
    }

    /// <summary>Ends the process at once: the slider runs out and hides.</summary>
    public void EndProcess()
    {
        if (m_Slider is not { } slider)
        {
            return;
        }

        Tweening.Complete(TweenId);
        slider.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (m_time <= 0)
        {
            return;
        }

        m_time = Math.Max(0, m_time - Time.DeltaTime);
        SetProcess(m_time);
    }

    /// <summary>Shows the whole seconds and the tenths digit of the time left.</summary>
    public void SetProcess(float seconds)
    {
        var tenths = (int)(seconds * 10);
        if (readSec is not null)
        {
            readSec.Text = (tenths / 10).ToString(CultureInfo.InvariantCulture);
        }

        if (readPointSec is not null)
        {
            readPointSec.Text = (tenths % 10).ToString(CultureInfo.InvariantCulture);
        }
    }
}
