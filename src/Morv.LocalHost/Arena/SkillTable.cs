using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>
/// The skill definitions the server sends before the first battle: one basic attack per tank class (its id is the
/// class's index), the shots of turrets, bases and auto guns, and the slot skills that skill balls give.
/// </summary>
internal static class SkillTable
{
    public const short TurretShot = 35, BaseShot = 36, AutoGunShot = 37, MonsterShot = 38;

    /// <summary>First slot skill; slot skill of icon i has id <c>FirstSlotSkill + i - 1</c>.</summary>
    public const short FirstSlotSkill = 40;

    public const int IconHeal = 1, IconShield = 2, IconFlash = 3, IconRocket = 4, IconCloak = 5, IconBurst = 6, IconFreeze = 7, IconFirework = 8, IconSpare = 9;

    /// <summary>Icons that skill balls carry; the spare icon keeps the client's cool-down table one longer than the highest icon.</summary>
    public static readonly int[] DroppedIcons = [IconHeal, IconShield, IconFlash, IconRocket, IconCloak, IconBurst, IconFreeze, IconFirework];

    /// <summary>Bullet effect numbers the client draws bullets with.</summary>
    public const int EffectBullet = 0, EffectBigBullet = 3, EffectSmallBullet = 1;

    /// <summary>The hit effect shown where a bullet ends.</summary>
    public const short HitEffect = 0;

    /// <summary>Size of the client's skill table.</summary>
    public static int TableSize => FirstSlotSkill + IconSpare;

    public static short SlotSkillId(int icon) => (short)(FirstSlotSkill + icon - 1);

    /// <summary>Seconds a slot skill's effect lasts (0 frees the slot at once) and its cool-down, milliseconds.</summary>
    public static (sbyte EffectSeconds, int CooldownMs) SlotTiming(int icon) => icon switch
    {
        IconHeal => (0, 6000),
        IconShield => (4, 12000),
        IconFlash => (0, 5000),
        IconRocket => (3, 9000),
        IconCloak => (5, 14000),
        IconBurst => (0, 7000),
        IconFreeze => (3, 12000),
        IconFirework => (0, 8000),
        _ => (0, 1000),
    };

    public static void WriteQueryAnswer(BodyWriter w) => w.WriteInt32(TableSize).WriteInt32(0);

    public static void WriteData(BodyWriter w)
    {
        var lines = ClassTable.All.Select(c => (Id: (short)c.Index, c.Barrels, Size: c.BulletSize,
                Effect: c.BulletSize >= 1.5f ? EffectBigBullet : EffectBullet))
            .Append((TurretShot, new short[] { 0 }, 1.1f, EffectBullet))
            .Append((BaseShot, new short[] { -10, 0, 10 }, 1.4f, EffectBigBullet))
            .Append((AutoGunShot, new short[] { 0 }, 0.7f, EffectSmallBullet))
            .Append((MonsterShot, new short[] { 0 }, 0.9f, EffectSmallBullet))
            .ToList();
        w.WriteInt32(lines.Count);
        foreach (var (id, barrels, size, effect) in lines)
        {
            w.WriteInt16(id).WriteInt16(900).WriteSByte(0).WriteByte(4).WriteByte(0);
            w.WriteInt32(barrels.Length);
            foreach (var _ in barrels) w.WriteInt32(effect);
            w.WriteInt32(barrels.Length);
            w.WriteInt32(barrels.Length);
            foreach (var a in barrels) w.WriteInt32(a);
            // Bullets start at the fire point the server names, so that they fly where the server's do.
            w.WriteBool(true).WriteBool(false);
            w.WriteInt32(-1).WriteInt32(0).WriteInt32(0).WriteInt32(0).WriteBool(true);
            w.WriteInt16(HitEffect).WriteInt16(0).WriteInt16(0);
            w.WriteInt32(barrels.Length);
            foreach (var _ in barrels) w.WriteInt16((short)(size * 32));
            w.WriteInt32(barrels.Length);
            foreach (var _ in barrels) w.WriteInt16(100);
        }
        w.WriteInt32(0);
        w.WriteInt32(IconSpare);
        for (var icon = 1; icon <= IconSpare; icon++)
        {
            var (effectSeconds, cooldown) = SlotTiming(icon);
            w.WriteInt16(SlotSkillId(icon)).WriteInt16(icon == IconFirework ? (short)800 : (short)300)
                .WriteSByte((sbyte)icon).WriteSByte(effectSeconds)
                .WriteInt32(icon switch { IconFlash => 0, IconHeal => 1, _ => -1 }).WriteInt32(-1).WriteInt32(0).WriteInt32(cooldown)
                .WriteBool(icon is IconBurst or IconFirework).WriteInt16(HitEffect).WriteInt16(0);
        }
    }
}
