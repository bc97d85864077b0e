using Morv.Engine.Scenes;

namespace Morv.Client.UI.Widgets;

/// <summary>A hint arrow that slides 12.5 units sideways over each half second and jumps back.</summary>
public sealed class BunceHint : Component
{
    /// <summary>Units moved per second of the half-second cycle.</summary>
    public const float Speed = 25;

    /// <summary>True slides towards +x, false towards −x.</summary>
    public bool left { get; set; }

    public Vector3 initPos { get; private set; }

    protected override void Start() => initPos = Node.LocalPosition;

    protected override void Update()
    {
        var t = (float)Time.Now;
        var b = MathF.Truncate(t);
        if (t - b > 0.5f)
        {
            b += 0.5f;
        }

        var offset = (t - b) * Speed;
        Node.LocalPosition = new Vector3(left ? initPos.X + offset : initPos.X - offset, initPos.Y, initPos.Z);
    }
}
