namespace Morv.LocalHost.Arena;

/// <summary>The 35 tank classes in tiers reached at levels 15, 30 and 45; a class's index is its id and its basic attack's skill id.</summary>
internal static class ClassTable
{
    public const int TierLevel1 = 15, TierLevel2 = 30, TierLevel3 = 45;

    public static IReadOnlyList<TankClass> All { get; } = Build();

    public static TankClass Get(int index) => All[Math.Clamp(index, 0, All.Count - 1)];

    private static List<TankClass> Build()
    {
        // (key, name, tier, parent, auto guns, barrels, damage, reload, bullet speed, bullet size, health, speed)
        var rows = new (string Key, string Name, int Tier, string? Parent, int Guns, short[] Barrels,
            float Dmg, float Rel, float Bsp, float Bsz, float Hp, float Spd)[]
        {
            ("base", "Tank", 0, null, 0, [0], 1, 1, 1, 1, 1, 1),
            ("twin", "Twin", 1, "base", 0, [-4, 4], 0.75f, 1, 1, 0.9f, 1, 1),
            ("sniper", "Sniper", 1, "base", 0, [0], 1.6f, 1.5f, 1.5f, 1, 1, 1),
            ("machine", "Machine Gun", 1, "base", 0, [0], 0.7f, 0.5f, 1, 1, 1, 1),
            ("flank", "Flank Guard", 1, "base", 0, [0, 180], 1, 1, 1, 1, 1, 1.05f),
            ("triple", "Triple Shot", 2, "twin", 0, [-20, 0, 20], 0.75f, 1, 1, 0.9f, 1, 1),
            ("twinflank", "Twin Flank", 2, "twin", 0, [-4, 4, 176, 184], 0.75f, 1, 1, 0.9f, 1, 1),
            ("quad", "Quad Tank", 2, "twin", 0, [0, 90, 180, 270], 0.9f, 1, 1, 1, 1, 1),
            ("assassin", "Assassin", 2, "sniper", 0, [0], 1.9f, 1.7f, 1.8f, 1, 1, 1),
            ("hunter", "Hunter", 2, "sniper", 0, [-2, 2], 1.3f, 1.4f, 1.6f, 0.9f, 1, 1),
            ("gunner", "Gunner", 2, "machine", 0, [-6, -2, 2, 6], 0.5f, 0.55f, 1, 0.7f, 1, 1),
            ("destroyer", "Destroyer", 2, "machine", 0, [0], 3f, 2.5f, 0.8f, 1.8f, 1.1f, 0.95f),
            ("sprayer", "Sprayer", 2, "machine", 0, [-8, 0, 8], 0.55f, 0.55f, 1, 0.8f, 1, 1),
            ("triangle", "Tri-Angle", 2, "flank", 0, [0, 150, 210], 1, 1, 1, 1, 1, 1.15f),
            ("autotank", "Auto Tank", 2, "flank", 1, [0], 1, 1, 1, 1, 1.05f, 1),
            ("penta", "Penta Shot", 3, "triple", 0, [-30, -15, 0, 15, 30], 0.75f, 1, 1, 0.9f, 1, 1),
            ("spread", "Spread Shot", 3, "triple", 0, [-36, -24, -12, 0, 12, 24, 36], 0.6f, 1.1f, 1, 0.8f, 1, 1),
            ("tripletwin", "Triple Twin", 3, "twinflank", 0, [-4, 4, 116, 124, 236, 244], 0.7f, 1, 1, 0.9f, 1, 1),
            ("battleship", "Battleship", 3, "twinflank", 0, [-10, 10, 170, 190], 0.9f, 0.9f, 1.1f, 1, 1, 1),
            ("octa", "Octo Tank", 3, "quad", 0, [0, 45, 90, 135, 180, 225, 270, 315], 0.85f, 1, 1, 1, 1, 1),
            ("cyclone", "Cyclone", 3, "quad", 0, [0, 60, 120, 180, 240, 300], 0.9f, 0.9f, 1, 1, 1, 1),
            ("ranger", "Ranger", 3, "assassin", 0, [0], 2.2f, 1.8f, 2, 1.1f, 1, 1),
            ("stalker", "Stalker", 3, "assassin", 0, [0], 2f, 1.6f, 1.9f, 1, 1, 1.05f),
            ("predator", "Predator", 3, "hunter", 0, [-3, 0, 3], 1.3f, 1.4f, 1.7f, 0.9f, 1, 1),
            ("streamliner", "Streamliner", 3, "hunter", 0, [0], 0.9f, 0.4f, 1.6f, 0.8f, 1, 1),
            ("autogunner", "Auto Gunner", 3, "gunner", 2, [-6, -2, 2, 6], 0.5f, 0.55f, 1, 0.7f, 1, 1),
            ("barrage", "Barrage", 3, "gunner", 0, [-9, -5, -1, 3, 7], 0.5f, 0.5f, 1, 0.7f, 1, 1),
            ("annihilator", "Annihilator", 3, "destroyer", 0, [0], 4f, 2.8f, 0.8f, 2.2f, 1.15f, 0.9f),
            ("hybrid", "Hybrid", 3, "destroyer", 1, [0], 3f, 2.4f, 0.8f, 1.8f, 1.1f, 0.95f),
            ("storm", "Storm", 3, "sprayer", 0, [-12, -4, 4, 12], 0.55f, 0.5f, 1, 0.8f, 1, 1),
            ("hailer", "Hailer", 3, "sprayer", 0, [-10, 0, 10, 180], 0.6f, 0.55f, 1, 0.8f, 1, 1),
            ("booster", "Booster", 3, "triangle", 0, [0, 140, 160, 200, 220], 1, 1, 1, 1, 1, 1.25f),
            ("fighter", "Fighter", 3, "triangle", 0, [0, 90, 150, 210, 270], 1, 1, 1, 1, 1, 1.15f),
            ("auto5", "Auto 5", 3, "autotank", 4, [0], 1, 1, 1, 1, 1.05f, 1),
            ("landmine", "Landmine", 3, "autotank", 1, [0], 1.2f, 1, 1, 1.1f, 1.3f, 1.1f),
        };
        var index = rows.Select((r, i) => (r.Key, i)).ToDictionary(p => p.Key, p => p.i);
        return rows.Select((r, i) => new TankClass(
            i, r.Key, r.Name, r.Tier, r.Guns,
            rows.Select((c, j) => (c, j)).Where(p => p.c.Parent == r.Key).Select(p => (byte)p.j).ToArray(),
            r.Tier switch { 0 => 1, 1 => TierLevel1, 2 => TierLevel2, _ => TierLevel3 },
            r.Barrels, r.Dmg, r.Rel, r.Bsp, r.Bsz, r.Hp, r.Spd)).ToList()
            is var list && list.All(c => c.Upgrades.All(u => u < index.Count)) ? list : throw new InvalidOperationException("Class table");
    }
}
