using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>Sways its object about its place along a sine, ten radians a second.</summary>
public sealed class SineMove : Component
{
    /// <summary>Radians of the sine per second.</summary>
    public const float Pace = 10;

    public Vector3 strength;
    public int A = 10;
    public float time;

    protected override void Start() => time = 0;

    protected override void Update()
    {
        time += (float)Time.DeltaTime * Pace;
        Node.LocalPosition = strength * MathF.Sin(time);
    }
}
