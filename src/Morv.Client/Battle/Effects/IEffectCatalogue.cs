using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>The effect catalogue as the effect pool reads it: rows and templates by key.</summary>
public interface IEffectCatalogue
{
    /// <summary>The row of a key, or none.</summary>
    EffectEntry? GetEffectEntryByKey(string key);

    /// <summary>The template of a key, or none when it has no row or does not load.</summary>
    Node? GetEffectByKey(string key);
}
