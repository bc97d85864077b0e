namespace Morv.Client.Battle.Effects;

/// <summary>One row of the effect catalogue as the catalogue keeps it: where its template lives and how it hangs.</summary>
/// <param name="path">The resource folder.</param>
/// <param name="type">The type word.</param>
/// <param name="name">The template's name.</param>
/// <param name="value">The number; the key is the type word followed by it.</param>
/// <param name="FixedEncloseSize">An effect around an object hangs under the size-corrected hook.</param>
public sealed record EffectRow(string path, string type, string name, int value, bool FixedEncloseSize)
{
    public string? owner { get; init; }

    /// <summary>The catalogue key.</summary>
    public string typeValuePair => type + value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public float lifetime { get; init; }
    public int skillCDIndex { get; init; } = -1;
    public int afterVerticalEffect { get; init; } = -1;
    public int shakeID { get; init; } = -1;
    public bool closeWeaponEffect { get; init; }
    public int closeLineEffectID { get; init; } = -1;
    public int closerHitEffect { get; init; } = -1;
    public bool isEmpty { get; init; }
    public int targetEffect { get; init; } = -1;
    public int auraMate { get; init; } = -1;
    public bool motionGfxOnWeapon { get; init; }
    public int secEffect { get; init; } = -1;

    /// <summary>The row as the effect pool reads it.</summary>
    public EffectEntry ToEntry() => new(closeWeaponEffect, closeLineEffectID, value, auraMate, isEmpty);
}
