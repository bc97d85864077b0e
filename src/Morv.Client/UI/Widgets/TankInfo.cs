using Morv.Engine.Scenes;

namespace Morv.Client.UI.Widgets;

/// <summary>Data a tank model carries: its first size and how far the camera zooms out for it.</summary>
public sealed class TankInfo : Component
{
    public Vector3 initSize { get; set; }

    /// <summary>Extra view the local tank's camera zoom adds for this model.</summary>
    public float addView { get; set; }
}
