/*
 * Poses an effect from its owner's Direction in SetOwner, then each Update eases its scale and
 * sets its angle from the owner's velocity, idling until an owner is set.
 */
using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>An effect that points along its owner's motion and grows with its speed.</summary>
public sealed class RotateWithOwner : Component
{
    public LivingObject? Owner { get; private set; }
    public float angel;

    public void SetOwner(LivingObject lo)
    {
        Node.LocalScale = new Vector3(0.5f);
        Owner = lo;
        angel = lo.Direction;
        Node.LocalEulerAngles = new Vector3(0, 0, angel);
    }

    protected override void Update()
    {
        if (Owner is not { } owner)
        {
            return;
        }

        // Squared speed: 0.8 gives a target scale of 0.64, and below about 0.71 the target stays
        // 0.5.
        var k = Math.Clamp(owner.v.LengthSquared(), 0.5f, 1);
        var t = Math.Clamp((float)Time.DeltaTime, 0, 1);
        Node.LocalScale += (new Vector3(k) - Node.LocalScale) * t;
        // A zero vector has no heading, so the last angle stays while the owner stands still.
        if (owner.v != Vector2.Zero)
        {
            angel = PlayControl.GetAngelFromVector2(owner.v);
            Node.LocalEulerAngles = new Vector3(0, 0, angel);
        }
    }
}
