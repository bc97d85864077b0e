/*
 * Holds the fixed looks of the tank classes and finds one by key or by index. The rows of All are
 * built with the short barrel helpers at the end of the class, and ByKey is then derived from All.
 * ForIndex uses the list position while each row also states its Id, so the two must stay equal:
 * append new rows at the end and number them in sequence. Both lookups answer a miss with
 * Fallback, which is not in All, so Has returns false for its key. Barrel lists may be empty, as
 * for "smasher" and "spike", so readers must not assume a first barrel.
 */
namespace Morv.Client.Art.Tanks;

/// <summary>
/// The table of the 35 tank bodies, by class index (the index of the class table and of the term "KEY_" + index);
/// the battle finds a body by its class key. Index 0, "base", is the first class.
/// </summary>
public static class TankBodies
{
    /// <summary>Key of the plain body shown for a class key the table does not know.</summary>
    public const string FallbackKey = "unknown";

    /// <summary>
    /// Short names for the commonest hull and treads keep a table row readable. Being constants,
    /// they have their values before the static initialisers run, so their place in the class does
    /// not matter.
    /// </summary>
    private const HullShape Sq = HullShape.Square;
    /// <summary>
    /// Stands for the treads only; a row that needs narrow, wide, quad or heavy ones spells out the
    /// enum value in the same position.
    /// </summary>
    private const TreadStyle St = TreadStyle.Standard;

    /// <summary>All bodies, in class order.</summary>
    public static IReadOnlyList<TankBodySpec> All { get; } =
    [
        new(0, "base", 1, Sq, 0.74f, 0.62f, St, 0.30f, [G(0, 0.62f, 0.17f)]),
        new(1, "twin", 2, Sq, 0.74f, 0.64f, St, 0.30f, [G(0, 0.62f, 0.14f, 0.1f), G(0, 0.62f, 0.14f, -0.1f)]),
        new(2, "sniper", 2, HullShape.Long, 0.84f, 0.56f, TreadStyle.Narrow, 0.28f, [G(0, 0.82f, 0.13f)], HullAccent.Stripe),
        new(3, "gunner", 2, Sq, 0.74f, 0.66f, St, 0.31f, [W(0, 0.56f, 0.16f, 0.30f)], HullAccent.Rivets),
        new(4, "flank", 2, Sq, 0.74f, 0.62f, St, 0.30f, [G(0, 0.62f, 0.17f), G(180, 0.50f, 0.16f)], HullAccent.Panels),
        new(5, "triple", 3, HullShape.Hexagon, 0.78f, 0.68f, St, 0.31f,
            [G(0, 0.64f, 0.15f), G(40, 0.58f, 0.14f), G(-40, 0.58f, 0.14f)], HullAccent.Chevron),
        new(6, "quad", 3, HullShape.Octagon, 0.76f, 0.76f, TreadStyle.Quad, 0.31f,
            [G(0, 0.60f, 0.15f), G(90, 0.60f, 0.15f), G(180, 0.60f, 0.15f), G(270, 0.60f, 0.15f)], HullAccent.Ring),
        new(7, "ranger", 3, HullShape.Long, 0.90f, 0.60f, TreadStyle.Narrow, 0.34f,
            [W(0, 0.95f, 0.14f, 0.22f)], HullAccent.Stripe),
        new(8, "stalker", 3, HullShape.Diamond, 0.86f, 0.70f, TreadStyle.Narrow, 0.29f,
            [W(0, 0.88f, 0.12f, 0.20f)], HullAccent.Chevron),
        new(9, "destroyer", 3, HullShape.Wide, 0.80f, 0.78f, TreadStyle.Wide, 0.33f, [G(0, 0.66f, 0.30f)], HullAccent.Rivets),
        new(10, "spreader", 4, HullShape.Hexagon, 0.80f, 0.72f, St, 0.32f,
            [G(0, 0.68f, 0.16f), G(18, 0.50f, 0.09f), G(-18, 0.50f, 0.09f), G(36, 0.42f, 0.08f), G(-36, 0.42f, 0.08f)],
            HullAccent.Vents),
        new(11, "triplet", 3, Sq, 0.78f, 0.70f, St, 0.31f,
            [G(0, 0.70f, 0.13f), G(0, 0.58f, 0.13f, 0.15f), G(0, 0.58f, 0.13f, -0.15f)], HullAccent.Panels),
        new(12, "octo", 4, HullShape.Round, 0.82f, 0.82f, TreadStyle.Quad, 0.30f,
            [G(0, 0.58f, 0.13f), G(45, 0.58f, 0.13f), G(90, 0.58f, 0.13f), G(135, 0.58f, 0.13f),
             G(180, 0.58f, 0.13f), G(225, 0.58f, 0.13f), G(270, 0.58f, 0.13f), G(315, 0.58f, 0.13f)], HullAccent.Ring),
        new(13, "trident", 3, HullShape.Wedge, 0.84f, 0.66f, St, 0.30f,
            [G(0, 0.64f, 0.16f), T(150, 0.52f, 0.16f), T(210, 0.52f, 0.16f)], HullAccent.Chevron),
        new(14, "booster", 4, HullShape.Wedge, 0.86f, 0.68f, St, 0.30f,
            [G(0, 0.64f, 0.16f), T(145, 0.54f, 0.15f), T(215, 0.54f, 0.15f), T(165, 0.46f, 0.14f), T(195, 0.46f, 0.14f)],
            HullAccent.Vents),
        new(15, "fighter", 4, HullShape.Wedge, 0.84f, 0.70f, St, 0.30f,
            [G(0, 0.64f, 0.16f), G(90, 0.50f, 0.14f), G(270, 0.50f, 0.14f), T(150, 0.52f, 0.15f), T(210, 0.52f, 0.15f)],
            HullAccent.Star),
        new(16, "hunter", 3, HullShape.Long, 0.86f, 0.60f, TreadStyle.Narrow, 0.30f,
            [G(0, 0.84f, 0.12f), G(0, 0.66f, 0.20f)], HullAccent.Stripe),
        new(17, "predator", 4, HullShape.Long, 0.90f, 0.62f, TreadStyle.Narrow, 0.32f,
            [G(0, 0.90f, 0.11f), G(0, 0.74f, 0.18f), G(0, 0.58f, 0.25f)], HullAccent.Star),
        new(18, "twinflank", 3, Sq, 0.76f, 0.66f, St, 0.30f,
            [G(0, 0.62f, 0.13f, 0.1f), G(0, 0.62f, 0.13f, -0.1f), G(180, 0.58f, 0.13f, 0.1f), G(180, 0.58f, 0.13f, -0.1f)],
            HullAccent.Panels),
        new(19, "tripletwin", 4, HullShape.Hexagon, 0.80f, 0.76f, TreadStyle.Quad, 0.31f,
            [G(0, 0.60f, 0.12f, 0.09f), G(0, 0.60f, 0.12f, -0.09f), G(120, 0.60f, 0.12f, 0.09f),
             G(120, 0.60f, 0.12f, -0.09f), G(240, 0.60f, 0.12f, 0.09f), G(240, 0.60f, 0.12f, -0.09f)], HullAccent.Ring),
        new(20, "penta", 4, HullShape.Hexagon, 0.80f, 0.74f, St, 0.32f,
            [G(0, 0.70f, 0.14f), G(24, 0.62f, 0.13f), G(-24, 0.62f, 0.13f), G(48, 0.54f, 0.12f), G(-48, 0.54f, 0.12f)],
            HullAccent.Star),
        new(21, "hybrid", 4, HullShape.Wide, 0.80f, 0.76f, TreadStyle.Wide, 0.33f,
            [G(0, 0.66f, 0.28f), L(180, 0.50f, 0.18f, 0.30f)], HullAccent.Vents),
        new(22, "rocketeer", 3, HullShape.Wide, 0.78f, 0.74f, TreadStyle.Wide, 0.29f,
            [new(0, 0.62f, 0.30f, 0, BarrelKind.Pod)], HullAccent.Stripe),
        new(23, "mortar", 3, HullShape.Octagon, 0.76f, 0.72f, TreadStyle.Wide, 0.30f,
            [new(0, 0.52f, 0.26f, 0, BarrelKind.Mortar)], HullAccent.Rivets),
        new(24, "artillery", 3, Sq, 0.80f, 0.68f, St, 0.31f,
            [G(0, 0.70f, 0.18f), G(28, 0.48f, 0.09f), G(-28, 0.48f, 0.09f)], HullAccent.Chevron),
        new(25, "auto3", 3, HullShape.Round, 0.78f, 0.78f, St, 0.27f, [G(0, 0.52f, 0.14f)], HullAccent.Ring, AutoGuns: 3),
        new(26, "auto5", 4, HullShape.Octagon, 0.84f, 0.84f, TreadStyle.Heavy, 0.27f, [G(0, 0.54f, 0.14f)], HullAccent.Ring,
            AutoGuns: 5),
        new(27, "smasher", 3, HullShape.Spiked, 0.78f, 0.78f, TreadStyle.Wide, 0.26f, [], HullAccent.Rivets),
        new(28, "spike", 4, HullShape.Spiked, 0.86f, 0.86f, TreadStyle.Heavy, 0.24f, [], HullAccent.Star),
        new(29, "annihilator", 4, HullShape.Wide, 0.86f, 0.84f, TreadStyle.Heavy, 0.36f, [G(0, 0.70f, 0.42f)],
            HullAccent.Vents),
        new(30, "sprayer", 4, Sq, 0.80f, 0.70f, St, 0.32f, [G(0, 0.80f, 0.11f), W(0, 0.56f, 0.16f, 0.30f)], HullAccent.Stripe),
        new(31, "gatling", 4, HullShape.Wide, 0.80f, 0.76f, TreadStyle.Wide, 0.31f,
            [new(0, 0.70f, 0.26f, 0, BarrelKind.Rotary)], HullAccent.Panels),
        new(32, "twister", 3, HullShape.Diamond, 0.82f, 0.78f, St, 0.30f,
            [G(0, 0.62f, 0.15f), G(90, 0.56f, 0.14f), G(270, 0.56f, 0.14f)], HullAccent.Chevron),
        new(33, "titan", 4, HullShape.Wide, 0.92f, 0.86f, TreadStyle.Heavy, 0.36f,
            [G(0, 0.74f, 0.20f, 0.13f), G(0, 0.74f, 0.20f, -0.13f)], HullAccent.Rivets),
        new(34, "overlord", 4, HullShape.Octagon, 0.84f, 0.84f, TreadStyle.Quad, 0.32f,
            [L(0, 0.56f, 0.18f, 0.30f), L(90, 0.56f, 0.18f, 0.30f), L(180, 0.56f, 0.18f, 0.30f), L(270, 0.56f, 0.18f, 0.30f)],
            HullAccent.Star),
    ];

    /// <summary>The plain body for an unknown class key: the first body's shape without accents.</summary>
    public static TankBodySpec Fallback { get; } = new(-1, FallbackKey, 0, Sq, 0.74f, 0.62f, St, 0.30f, [G(0, 0.62f, 0.17f)]);

    /// <summary>
    /// Must stay below All, because static initialisers run in the order they are written and this
    /// one reads the finished list. A key used twice makes ToDictionary throw, which fails the
    /// type's initialisation and so every lookup, not just that of the repeated key. Ordinal
    /// comparison makes "Twin" miss where "twin" hits; ForKey then gives the fallback body. ForKey
    /// also accepts null, while Has needs a real key because ContainsKey throws on null.
    /// </summary>
    private static readonly Dictionary<string, TankBodySpec> ByKey = All.ToDictionary(b => b.Key, StringComparer.Ordinal);

    /// <summary>The body of a class key (exact, case-sensitive), or the plain fallback body.</summary>
    public static TankBodySpec ForKey(string? key) =>
        key is not null && ByKey.TryGetValue(key, out var body) ? body : Fallback;

    /// <summary>The body of a class index, or the plain fallback body.</summary>
    public static TankBodySpec ForIndex(int index) => index >= 0 && index < All.Count ? All[index] : Fallback;

    /// <summary>True when the table has a body of this key.</summary>
    public static bool Has(string key) => ByKey.ContainsKey(key);

    /// <summary>
    /// Plain gun, and the only helper that takes a sideways offset. "twin" uses 0.1 and -0.1 with a
    /// width of 0.14, which leaves a gap of 0.06 between its barrels. The order of calls in a row
    /// matters, since a barrel's position in the list is its firing order and its gun point number.
    /// Length also sets the recoil: 0.62 gives 0.62 × 0.22 = about 0.136, while 0.82 would give
    /// 0.18 and is held at 0.16.
    /// </summary>
    private static BarrelSpec G(float angle, float length, float width, float offset = 0) => new(angle, length, width, offset);

    /// <summary>
    /// Barrel that widens from width at the root to mouth at the tip, so mouth should be the
    /// larger: "gunner" goes from 0.16 to 0.30. The zero passed on is the offset, which keeps the
    /// barrel on its centre line; a widening barrel set to the side needs the full constructor.
    /// </summary>
    private static BarrelSpec W(float angle, float length, float width, float mouth) =>
        new(angle, length, width, 0, BarrelKind.Wide, mouth);

    /// <summary>
    /// Thrusters are listed in mirrored pairs about the rear, such as 150 and 210, which are 180 ∓
    /// 30. The kind changes the recoil too: a thruster slides back a fixed 0.04 whatever its
    /// length, where a gun of length 0.52 would slide about 0.114. No mouth is given, so it stays
    /// 0.
    /// </summary>
    private static BarrelSpec T(float angle, float length, float width) => new(angle, length, width, 0, BarrelKind.Thruster);

    /// <summary>
    /// Takes the same arguments as W and differs only in the kind, so swapping the two letters
    /// compiles and changes the barrel's form. "overlord" places four of these a quarter turn
    /// apart. Pod, mortar and rotary barrels have no helper and are written out in their rows,
    /// where the fourth argument is the offset, not the mouth.
    /// </summary>
    private static BarrelSpec L(float angle, float length, float width, float mouth) =>
        new(angle, length, width, 0, BarrelKind.Launcher, mouth);
}
