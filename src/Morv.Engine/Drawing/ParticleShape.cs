namespace Morv.Engine.Drawing;

/// <summary>Where particles are born and which way they start.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere in a disc of the radius, moving outward from its centre.</summary>
    Circle,

    /// <summary>Across a base of twice the radius on the y axis, moving along the node's x axis within the cone's angle.</summary>
    Cone,

    /// <summary>Anywhere in a rectangle of the box's size, moving in any direction: for clouds and fog.</summary>
    Box,
}
