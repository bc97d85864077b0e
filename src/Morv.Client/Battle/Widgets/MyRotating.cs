using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>Turns its object about its vertical axis at a fixed rate.</summary>
public sealed class MyRotating : Component
{
    /// <summary>Degrees per second.</summary>
    public float m_speed = 100;

    protected override void Update() => Node.LocalEulerAngles += new Vector3(0, m_speed * (float)Time.DeltaTime, 0);
}
