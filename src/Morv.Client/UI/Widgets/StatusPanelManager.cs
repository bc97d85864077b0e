/*
 * Counts up from the moment the component is enabled and writes the elapsed minutes and seconds to
 * two optional labels on each update. Enabling it again restarts the count from zero, because the
 * start time is taken afresh.
 */
using System.Globalization;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Widgets;

/// <summary>Shows the minutes and seconds since it was shown on two labels, each with a leading zero below 10.</summary>
public sealed class StatusPanelManager : Component
{
    public Label? m_minuteLabel { get; set; }

    public Label? m_secondLabel { get; set; }

    public float startTime { get; private set; }

    public bool m_isStart { get; private set; }

    protected override void OnEnable()
    {
        m_isStart = true;
        startTime = (float)Time.Now;
    }

    protected override void OnDisable() => m_isStart = false;

    protected override void Update()
    {
        if (!m_isStart)
        {
            return;
        }

        // Minutes are not wrapped into hours: 605 seconds gives "10" and "05", and 3700 seconds
        // gives "61" and "40".
        var e = (float)Time.Now - startTime;
        var minutes = e / 60;
        var seconds = e % 60;
        if (m_minuteLabel is not null)
        {
            m_minuteLabel.Text = Two((int)minutes, minutes < 10);
        }

        if (m_secondLabel is not null)
        {
            m_secondLabel.Text = Two((int)seconds, seconds < 10);
        }
    }

    private static string Two(int value, bool lead) =>
        string.Format(CultureInfo.InvariantCulture, lead ? "0{0}" : "{0}", value);
}
