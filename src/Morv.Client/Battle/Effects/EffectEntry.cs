namespace Morv.Client.Battle.Effects;

/// <summary>A row of the effect catalogue: what spawning its key does besides showing the effect.</summary>
/// <param name="closeWeaponEffect">The owner's weapon effect goes off.</param>
/// <param name="closeLineEffectID">Bullets of this line effect end; -1 for none.</param>
/// <param name="value">Passed to the ending bullets with the line effect id.</param>
/// <param name="auraMate">Number of the aura that joins the owner; -1 for none.</param>
/// <param name="isEmpty">Only the side effects; nothing is spawned.</param>
public sealed record EffectEntry(bool closeWeaponEffect, int closeLineEffectID, int value, int auraMate, bool isEmpty);
