using System.Globalization;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Widgets;

/// <summary>Shows the time since it was shown on its own label as mm:ss, rewriting it only when the second changes.</summary>
public sealed class Timmer : Component
{
    public float startTime { get; private set; }

    /// <summary>The whole seconds shown last.</summary>
    public int passTime { get; private set; }

    protected override void OnEnable() => startTime = (float)Time.Now;

    protected override void Update()
    {
        var s = (int)((float)Time.Now - startTime);
        if (s == passTime)
        {
            return;
        }

        passTime = s;
        Node.Require<Label>().Text = (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":"
            + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
