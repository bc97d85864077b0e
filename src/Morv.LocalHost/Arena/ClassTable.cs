/*
 * Builds the table of tank classes once, on first use, and hands out classes by number. Each row
 * gives a class's values and names the class it grows from; Build turns these parent links, plus a
 * short list of second parents, into each class's list of upgrade ids. Ids are row positions, so
 * they are never written down but follow from the order of the rows.
 */
namespace Morv.LocalHost.Arena;

/// <summary>
/// The 35 tank classes, in the order the client's terms and tank bodies number them, in tiers reached at levels 15, 30
/// and 45; a class's index is its id and its basic attack's skill id.
/// </summary>
internal static class ClassTable
{
    /// <summary>
    /// Levels for tiers 1 to 3; tier 0, the starting class, is open from level 1.
    /// </summary>
    public const int TierLevel1 = 15, TierLevel2 = 30, TierLevel3 = 45;

    /// <summary>
    /// Built while the type is initialised, so a bad table surfaces at the first use of this class
    /// and not at a later lookup.
    /// </summary>
    public static IReadOnlyList<TankClass> All { get; } = Build();

    /// <summary>
    /// Out-of-range numbers are pulled to the nearest end instead of throwing: -1 gives the base
    /// tank and 99 gives the last class, 34.
    /// </summary>
    public static TankClass Get(int index) => All[Math.Clamp(index, 0, All.Count - 1)];

    /// <summary>
    /// Inserting, removing or moving a row renumbers the rows after it, and with them the ids that
    /// clients know. Barrels hold one angle in degrees per shot, so twin fires at -3 and 3, and
    /// smasher and spike, with empty lists, have none. The base row has 1 for every factor, which
    /// makes it the measure for the others.
    /// </summary>
    private static List<TankClass> Build()
    {
        // (key, name, tier, parent, auto guns, barrels, damage, reload, bullet speed, bullet size, health, speed)
        var rows = new (string Key, string Name, int Tier, string? Parent, int Guns, short[] Barrels,
            float Dmg, float Rel, float Bsp, float Bsz, float Hp, float Spd)[]
        {
            ("base", "Tank", 0, null, 0, [0], 1, 1, 1, 1, 1, 1),
            ("twin", "Twin", 1, "base", 0, [-3, 3], 0.75f, 1, 1, 0.9f, 1, 1),
            ("sniper", "Sniper", 1, "base", 0, [0], 1.6f, 1.5f, 1.5f, 1, 1, 1),
            ("gunner", "Gunner", 1, "base", 0, [0], 0.7f, 0.5f, 1, 1, 1, 1),
            ("flank", "Flank Guard", 1, "base", 0, [0, 180], 1, 1, 1, 1, 1, 1.05f),
            ("triple", "Triple Shot", 2, "twin", 0, [0, 40, -40], 0.75f, 1, 1, 0.9f, 1, 1),
            ("quad", "Quad Tank", 2, "twin", 0, [0, 90, 180, 270], 0.9f, 1, 1, 1, 1, 1),
            ("ranger", "Ranger", 2, "sniper", 0, [0], 2f, 1.7f, 1.9f, 1, 1, 1),
            ("stalker", "Stalker", 2, "sniper", 0, [0], 1.9f, 1.6f, 1.8f, 1, 1, 1.05f),
            ("destroyer", "Destroyer", 2, "gunner", 0, [0], 3f, 2.5f, 0.8f, 1.8f, 1.1f, 0.95f),
            ("spreader", "Spreader", 3, "triple", 0, [0, 18, -18, 36, -36], 0.6f, 1.1f, 1, 0.8f, 1, 1),
            ("triplet", "Triplet", 2, "twin", 0, [0, -4, 4], 0.7f, 0.9f, 1, 0.9f, 1, 1),
            ("octo", "Octo Tank", 3, "quad", 0, [0, 45, 90, 135, 180, 225, 270, 315], 0.85f, 1, 1, 1, 1, 1),
            ("trident", "Trident", 2, "flank", 0, [0, 150, 210], 1, 1, 1, 1, 1, 1.15f),
            ("booster", "Booster", 3, "trident", 0, [0, 145, 215, 165, 195], 1, 1, 1, 1, 1, 1.25f),
            ("fighter", "Fighter", 3, "trident", 0, [0, 90, 270, 150, 210], 1, 1, 1, 1, 1, 1.15f),
            ("hunter", "Hunter", 2, "sniper", 0, [-1, 1], 1.3f, 1.4f, 1.6f, 0.9f, 1, 1),
            ("predator", "Predator", 3, "hunter", 0, [-2, 0, 2], 1.3f, 1.4f, 1.7f, 0.9f, 1, 1),
            ("twinflank", "Twin Flank", 2, "twin", 0, [-3, 3, 177, 183], 0.75f, 1, 1, 0.9f, 1, 1),
            ("tripletwin", "Triple Twin", 3, "twinflank", 0, [-3, 3, 117, 123, 237, 243], 0.7f, 1, 1, 0.9f, 1, 1),
            ("penta", "Penta Shot", 3, "triple", 0, [0, 24, -24, 48, -48], 0.75f, 1, 1, 0.9f, 1, 1),
            ("hybrid", "Hybrid", 3, "destroyer", 0, [0, 180], 2.6f, 2.3f, 0.8f, 1.7f, 1.1f, 0.95f),
            ("rocketeer", "Rocketeer", 2, "gunner", 0, [0], 2.2f, 1.8f, 1.2f, 1.4f, 1, 1),
            ("mortar", "Mortar", 2, "gunner", 0, [0], 2.5f, 2.2f, 0.9f, 1.6f, 1.05f, 1),
            ("artillery", "Artillery", 2, "sniper", 0, [0, 28, -28], 1.2f, 1.3f, 1.2f, 1.1f, 1, 1),
            ("auto3", "Auto 3", 2, "flank", 3, [0], 1, 1, 1, 1, 1.05f, 1),
            ("auto5", "Auto 5", 3, "auto3", 5, [0], 1, 1, 1, 1, 1.05f, 1),
            ("smasher", "Smasher", 2, "flank", 0, [], 1, 1, 1, 1, 1.4f, 1.15f),
            ("spike", "Spike", 3, "smasher", 0, [], 1, 1, 1, 1, 1.6f, 1.2f),
            ("annihilator", "Annihilator", 3, "destroyer", 0, [0], 4f, 2.8f, 0.8f, 2.2f, 1.15f, 0.9f),
            ("sprayer", "Sprayer", 3, "rocketeer", 0, [0, -6, 6], 0.55f, 0.5f, 1, 0.8f, 1, 1),
            ("gatling", "Gatling", 3, "triplet", 0, [0], 0.5f, 0.3f, 1.2f, 0.8f, 1, 1),
            ("twister", "Twister", 2, "flank", 0, [0, 90, 270], 0.9f, 1, 1, 1, 1, 1.05f),
            ("titan", "Titan", 3, "ranger", 0, [-3, 3], 2.2f, 1.9f, 1.8f, 1.2f, 1.2f, 0.9f),
            ("overlord", "Overlord", 3, "stalker", 0, [0, 90, 180, 270], 1.2f, 1.3f, 1, 1.1f, 1.1f, 1),
        };
        // Classes that a second class of the tier below leads to as well.
        var alsoFrom = new (string From, string To)[]
        {
            ("triple", "spreader"), ("mortar", "annihilator"), ("artillery", "spreader"), ("twister", "fighter"),
            ("quad", "octo"), ("rocketeer", "sprayer"), ("triplet", "gatling"),
        };
        // Two rows with the same key make ToDictionary throw here, before any class is created.
        var index = rows.Select((r, i) => (r.Key, i)).ToDictionary(p => p.Key, p => p.i);
        // Upgrades are found by scanning the rows for those whose parent is this class or which
        // the second list links to it. They come out in row order, without repeats and at most
        // five: triple gets 10 (spreader) and 20 (penta), though spreader is linked both ways. A
        // link whose key matches no row adds nothing. A tier outside 0 to 2 takes the level of
        // tier 3. The list is returned only if each upgrade id lies within the table.
        return rows.Select((r, i) => new TankClass(
            i, r.Key, r.Name, r.Tier, r.Guns,
            rows.Select((c, j) => (c, j))
                .Where(p => p.c.Parent == r.Key || alsoFrom.Contains((r.Key, p.c.Key)))
                .Select(p => (byte)p.j).Distinct().Take(5).ToArray(),
            r.Tier switch { 0 => 1, 1 => TierLevel1, 2 => TierLevel2, _ => TierLevel3 },
            r.Barrels, r.Dmg, r.Rel, r.Bsp, r.Bsz, r.Hp, r.Spd)).ToList()
            is var list && list.All(c => c.Upgrades.All(u => u < index.Count)) ? list : throw new InvalidOperationException("Class table");
    }
}
