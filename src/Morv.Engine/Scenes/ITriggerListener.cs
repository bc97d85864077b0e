namespace Morv.Engine.Scenes;

/// <summary>A component told, at the fixed step, when another collider starts, keeps or stops overlapping its node's.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Called at every fixed step after the first while the two still overlap.</summary>
    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
