using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>A viewer's turntable that was never finished: it only forgets the last touch when it is enabled.</summary>
public sealed class ObservePlayRole : Component
{
    /// <summary>A touch position that marks "no touch yet".</summary>
    public static readonly Vector3 NoTouch = new(-1, -1, -1);

    /// <summary>Degrees per second; not read.</summary>
    public float m_rotationSpeed = 300;

    public Vector3 m_lastTouchPosition = NoTouch;

    /// <summary>Not read.</summary>
    public bool isDraw;

    protected override void OnEnable() => m_lastTouchPosition = NoTouch;
}
