namespace Morv.Engine.Scenes;

/// <summary>A component of a node with a collider, told what pointers do over it.</summary>
public interface IPointerListener
{
    void OnPointerEnter(PointerHit hit);

    void OnPointerExit(PointerHit hit);

    void OnPointerDown(PointerHit hit);

    /// <summary>The pointer that went down on this node moved; it may have left the node meanwhile.</summary>
    void OnPointerDrag(PointerHit hit);

    void OnPointerUp(PointerHit hit);

    /// <summary>The pointer went down and up on this node.</summary>
    void OnPointerClick(PointerHit hit);
}
