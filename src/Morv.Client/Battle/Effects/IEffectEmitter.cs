namespace Morv.Client.Battle.Effects;

/// <summary>A part of an effect that emits (particles, trails) and can be told to stop.</summary>
public interface IEffectEmitter
{
    /// <summary>Stops emitting; with <paramref name="clear"/> what was emitted goes at once.</summary>
    void StopEmitting(bool clear);
}
