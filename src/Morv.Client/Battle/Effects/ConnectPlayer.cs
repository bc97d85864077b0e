using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>A tether effect: turns to its far end every frame and stretches its part to reach it.</summary>
public sealed class ConnectPlayer : Component
{
    public Node? scalePart;
    public Node? sucker;

    public void SetConnectTarget(Node target)
    {
        sucker = target;
        scalePart ??= Node;
    }

    protected override void LateUpdate()
    {
        if (sucker is not { IsDestroyed: false } far || scalePart is null)
        {
            return;
        }

        var d = far.RenderPosition - Node.RenderPosition;
        Node.EulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
        // The battle plane is x-y, so the stretch runs along the part's own x.
        scalePart.LocalScale = new Vector3(new Vector2(d.X, d.Y).Length(), 1, 1);
    }
}
