using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Root;

/// <summary>The loading panel's bar, filled to the scene switch's progress.</summary>
public sealed class LoadingBar : Component
{
    /// <summary>Fills the bar to a fraction from 0 to 1.</summary>
    public void SetProgress(float fraction) => Node.Child("bar/fill").Require<Image>().FillAmount = Math.Clamp(fraction, 0, 1);
}
