using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the local tank's battle requests: move, stop, aim, fire, cast, skill points, upgrade, aim mode.</summary>
public static partial class GameMessageFactory
{
    /// <summary>Direction of movement in whole degrees.</summary>
    public static Message Construct_MOVETRACE_REQ(short direction)
        => Construct(MessageType.MOVETRACE_REQ, w => w.WriteInt16(direction));

    public static Message Construct_STOP_MOVETRACE_REQ() => Construct(MessageType.STOP_MOVETRACE_REQ, static _ => { });

    /// <summary>Weapon direction in whole degrees.</summary>
    public static Message Construct_DIRECTION_REQ(short direction)
        => Construct(MessageType.DIRECTION_REQ, w => w.WriteInt16(direction));

    /// <summary><paramref name="skillType"/> 0 the basic attack (skill id), 1 a slot skill (slot id); <paramref name="ashort"/> is always 0.</summary>
    public static Message Construct_TARGET_SKILL_REQ(byte targetType, short targetId, byte skillType, short skillIndex,
        sbyte bulletid, short direction, short ashort)
        => Construct(MessageType.TARGET_SKILL_REQ, w => w
            .WriteByte(targetType).WriteInt16(targetId).WriteByte(skillType).WriteInt16(skillIndex)
            .WriteSByte(bulletid).WriteInt16(direction).WriteInt16(ashort));

    /// <summary><paramref name="skillIndex"/> carries the low eight bits of the bullet counter.</summary>
    public static Message Construct_GROUND_SKILL_REQ(short direction, byte skillIndex, short skillId)
        => Construct(MessageType.GROUND_SKILL_REQ, w => w.WriteInt16(direction).WriteByte(skillIndex).WriteInt16(skillId));

    public static Message Construct_SELF_SKILL_REQ(short slotId)
        => Construct(MessageType.SELF_SKILL_REQ, w => w.WriteInt16(slotId));

    /// <summary>The points left and the level of every upgradable ability after this upgrade.</summary>
    public static Message Construct_SET_SKILL_LEVELS_REQ(byte unallocatedSkillPoint, byte[] skillLevels)
        => Construct(MessageType.SET_SKILL_LEVELS_REQ, w => w
            .WriteByte(unallocatedSkillPoint).WriteInt32(skillLevels.Length).WriteBytes(skillLevels));

    /// <summary>The chosen position in the tank class's upgrade list.</summary>
    public static Message Construct_EQUIPMENT_ENVOLVE_REQ(byte cellId)
        => Construct(MessageType.EQUIPMENT_ENVOLVE_REQ, w => w.WriteByte(cellId));

    /// <summary>1 when aim mode is turned on, 0 when it is left.</summary>
    public static Message Construct_SELECT_SKIN_REQ(short autoAim)
        => Construct(MessageType.SELECT_SKIN_REQ, w => w.WriteInt16(autoAim));
}
