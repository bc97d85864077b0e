using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Shop;

/// <summary>Turns a tank's skin picture with the tank's turret, every frame.</summary>
public sealed class SkinControl : Component
{
    /// <summary>The rotation offset of a skin picture, in degrees per axis.</summary>
    public static readonly Vector3 rectAngel = new(0, 0, 90);

    /// <summary>Whether the picture follows the turret.</summary>
    public bool RotateWithOwner { get; set; }

    /// <summary>The tank whose turret the picture follows.</summary>
    public LivingObject? Owner { get; set; }

    public void SetOwner(LivingObject owner) => Owner = owner;

    protected override void Update()
    {
        if (RotateWithOwner && Owner is { } owner && owner.Node && owner.weapon is { } weapon && weapon)
        {
            Node.EulerAngles = new Vector3(0, 0, owner.oldangle) - rectAngel;
        }
    }
}
