using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>Destroys its object a fixed time after it was made.</summary>
public sealed class Destroy : Component
{
    /// <summary>Seconds the object lives.</summary>
    public float lifetime = 2;

    // On its first frame rather than at once, so that a lifetime set right after the component is added holds.
    protected override void Start() => Node.Destroy(lifetime);
}
