using SkiaSharp;

namespace Morv.Client.Art.Tanks;

/// <summary>
/// What one tank class looks like: hull, treads, turret, barrels, auto guns, accent and tier. Sizes are world units
/// with the nose towards +x; a body is about one unit across.
/// </summary>
public sealed record TankBodySpec(
    int Id,
    string Key,
    int Tier,
    HullShape Hull,
    float HullLength,
    float HullWidth,
    TreadStyle Treads,
    float TurretRadius,
    IReadOnlyList<BarrelSpec> Barrels,
    HullAccent Accent = HullAccent.None,
    int AutoGuns = 0)
{
    /// <summary>Seconds a barrel takes to slide back and return after a shot.</summary>
    public const float RecoilSeconds = 0.14f;

    /// <summary>Colour of the hull's accent for this tier: none, steel, gold, then dark.</summary>
    public SKColor AccentColor => Tier switch
    {
        <= 1 => Theme.Default.Metal,
        2 => Theme.Default.Metal,
        3 => Theme.Default.Gold,
        _ => Theme.Default.Outline,
    };

    /// <summary>
    /// How far back a barrel sits <paramref name="seconds"/> after its shot, as a share of its recoil distance:
    /// a quick kick that eases back to rest.
    /// </summary>
    public static float RecoilShare(float seconds)
    {
        if (seconds < 0 || seconds >= RecoilSeconds)
        {
            return 0;
        }

        const float kick = 0.25f;
        var t = seconds / RecoilSeconds;
        return t < kick ? t / kick : 1 - (t - kick) / (1 - kick) * ((t - kick) / (1 - kick));
    }
}
