namespace Morv.Client.Battle.Objects;

/// <summary>A part of a template that keeps turning for the object's whole life, degrees per second about each axis.</summary>
public interface ILifetimeRotation
{
    Vector3 Rotation { get; set; }
}
