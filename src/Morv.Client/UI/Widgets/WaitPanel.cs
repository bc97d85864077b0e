using System.Globalization;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Widgets;

/// <summary>Shows the whole seconds waited since it was shown, as "{0}秒".</summary>
public sealed class WaitPanel : Component
{
    public Label? m_lblCurrentTime { get; set; }

    /// <summary>Engine seconds when it was shown.</summary>
    public float currentTime { get; private set; }

    protected override void OnEnable()
    {
        if (m_lblCurrentTime is not null)
        {
            m_lblCurrentTime.Text = "00:00";
        }

        currentTime = (float)Time.Now;
    }

    protected override void Update()
    {
        if (m_lblCurrentTime is not null)
        {
            m_lblCurrentTime.Text = string.Format(CultureInfo.InvariantCulture, "{0}秒", (int)((float)Time.Now - currentTime));
        }
    }
}
