using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>The main camera's follower as the battle asks it: whom it follows, jumps to smooth, cuts and the reset.</summary>
public interface ICameraFollow
{
    /// <summary>The followed object, or none.</summary>
    Node? Target { get; }

    /// <summary>Follows an object from now on.</summary>
    void Follow(Node target);

    /// <summary>A jump of the followed player that the camera eases out, world units.</summary>
    void SetSmooth(int id, Vector2 offset);

    /// <summary>Cuts to another target at once.</summary>
    void CutToTarget(Node target);

    /// <summary>Forgets the target and goes back to the origin.</summary>
    void CleanGameData();
}
