namespace Morv.Engine.Scenes;

/// <summary>Copying a component for a copied node: the same field values, with a fresh life of its own.</summary>
public abstract partial class Component
{
    /// <summary>A copy of every field, detached from any node, not yet awake, enabled as the original is.</summary>
    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy._awoken = false;
        copy._started = false;
        copy._running = false;
        copy._updatePlace = -1;
        copy._fixedPlace = -1;
        copy._latePlace = -1;
        copy.IsDestroyed = false;
        return copy;
    }
}
