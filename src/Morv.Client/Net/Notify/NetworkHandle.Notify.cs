/*
 * Decodes skill, effect and progress notifications on the way from the network to the main thread.
 * A decoder copies the fields out in wire order and, in most cases, queues one action that passes
 * them to the battle or the user interface. The target is looked up when the action runs, not when
 * the message is decoded, so a battle replaced in between receives the call. Field widths differ
 * between similar messages and must not be unified.
 */
namespace Morv.Client.Net;

/// <summary>The decoders of skill, effect and progress notifications.</summary>
public sealed partial class NetworkHandle
{
    /// <summary>
    /// Compared with the battle's BattleOrReplay when the EQUIPMENT_ENVOLVE_RES action runs; with
    /// another value the offer is left alone.
    /// </summary>
    private const int ReplayShown = 1;

    public void DoHandle_TARGET_SKILL_BROADCAST_REQ(Message msg)
    {
        var r = Reader(msg);
        var casterType = r.ReadByte();
        // The caster id is an i32 here but an i16 in the self and ground broadcasts; reading the
        // wrong width would shift the fields after it.
        var casterId = r.ReadInt32();
        var targetType = r.ReadByte();
        var targetId = r.ReadInt32();
        var skillId = r.ReadInt16();
        var skillLevel = r.ReadByte();
        QueueBattle(b => b.Handle_TARGET_SKILL_BROADCAST_REQ(casterType, casterId, targetType, targetId, skillId, skillLevel));
    }

    public void DoHandle_SELF_SKILL_BROADCAST_REQ(Message msg)
    {
        var r = Reader(msg);
        var casterType = r.ReadByte();
        var casterId = r.ReadInt16();
        var skillId = r.ReadInt16();
        QueueBattle(b => b.Handle_SELF_SKILL_BROADCAST_REQ(casterType, casterId, skillId));
    }

    public void DoHandle_GROUND_SKILL_BROADCAST_REQ(Message msg)
    {
        var r = Reader(msg);
        var casterType = r.ReadByte();
        var casterId = r.ReadInt16();
        // These reach the consumer as its fire point, still in hundredths: 1200 is passed on as
        // 1200, not as 12.
        var casterX = r.ReadInt16();
        var casterY = r.ReadInt16();
        var direction = r.ReadInt16();
        var skillId = r.ReadInt16();
        // Read as signed, so the byte 0xFF arrives as -1 rather than 255.
        var bulletid = r.ReadSByte();
        QueueBattle(b => b.Handle_GROUND_SKILL_BROADCAST_REQ(casterType, casterId, casterX, casterY, direction, skillId, bulletid));
    }

    public void DoHandle_TARGET_EFFECT_BROADCAST_REQ(Message msg)
    {
        var r = Reader(msg);
        var targetType = r.ReadByte();
        var targetId = r.ReadInt32();
        var effect = r.ReadByte();
        // An i32 here, while the skill broadcasts carry their skill id as an i16.
        var skillID = r.ReadInt32();
        var direction = r.ReadInt16();
        var ownerID = r.ReadInt32();
        QueueBattle(b => b.Handle_TARGET_EFFECT_BROADCAST_REQ(targetType, targetId, effect, skillID, direction, ownerID));
    }

    /// <summary>The point travels in hundredths; the action divides it by 100.</summary>
    public void DoHandle_GROUND_EFFECT_BROADCAST_REQ(Message msg)
    {
        var r = Reader(msg);
        var ownerID = r.ReadInt32();
        var targetX = r.ReadInt32();
        var targetY = r.ReadInt32();
        var effect = r.ReadByte();
        // Scaling happens here, so the battle gets world units: 1200 on the wire becomes 12. The
        // ground skill broadcast leaves that step to its consumer.
        QueueBattle(b => b.Handle_GROUND_EFFECT_BROADCAST_REQ(ownerID, targetX / Hundredths, targetY / Hundredths, effect));
    }

    /// <summary>Read and not used; its action does nothing.</summary>
    public void DoHandle_REMOVE_COOLDOWN_REQ(Message msg)
    {
        Reader(msg).ReadInt32();
        QueueNothing();
    }

    /// <summary>Read and not used: two i16 arrays and a u8; its action does nothing.</summary>
    public void DoHandle_MULTI_GROUND_EFFECT_BROADCAST_REQ(Message msg)
    {
        var r = Reader(msg);
        ReadShorts(r);
        ReadShorts(r);
        r.ReadByte();
        QueueNothing();
    }

    /// <summary>Read and not used: i16, i64; nothing is queued.</summary>
    public void DoHandle_ADD_BUFF_REQ(Message msg)
    {
        // Both values are dropped, and unlike the cooldown decoder this one leaves no action on
        // the main-thread queue.
        var r = Reader(msg);
        r.ReadInt16();
        r.ReadInt64();
    }

    /// <summary>Read and not used: i16; nothing is queued.</summary>
    public void DoHandle_REMOVE_BUFF_REQ(Message msg) => Reader(msg).ReadInt16();

    public void DoHandle_SET_SKILL_LEVELS_REQ(Message msg)
    {
        var r = Reader(msg);
        var points = r.ReadByte();
        // An i32 count followed by that many bytes, one per level; a zero count gives an empty
        // array.
        var levels = ReadBytes(r);
        QueueInterface(ui => ui.Handle_SET_SKILL_LEVELS_REQ(points, levels));
    }

    public void DoHandle_LEVEL_UP_REQ(Message msg)
    {
        var r = Reader(msg);
        var newLevel = r.ReadByte();
        var points = r.ReadByte();
        QueueInterface(ui => ui.Handle_LEVEL_UP_REQ(newLevel, points));
    }

    public void DoHandle_FLOAT_NUMBER_NOTIFY_REQ(Message msg)
    {
        var r = Reader(msg);
        var targetType = r.ReadByte();
        var targetId = r.ReadInt32();
        // The number travels as an i16, so it lies between -32768 and 32767, and is widened to int
        // only when the consumer is called. The skill id below is treated the same way.
        var number = r.ReadInt16();
        var numberType = r.ReadByte();
        var skillID = r.ReadInt16();
        var viewID = r.ReadInt32();
        QueueInterface(ui => ui.Handle_FLOAT_NUMBER_NOTIFY_REQ(targetType, targetId, number, numberType, skillID, viewID));
    }

    /// <summary>
    /// Goes to the battle although it concerns the knapsack, so with no battle present the change
    /// is logged and dropped.
    /// </summary>
    public void DoHandle_KNAPSACK_CELL_NOTIFY_REQ(Message msg)
    {
        var r = Reader(msg);
        var knapsackType = r.ReadByte();
        var cellIndex = r.ReadInt32();
        var item = ReadItem(r);
        QueueBattle(b => b.Handle_KNAPSACK_CELL_NOTIFY_REQ(knapsackType, cellIndex, item));
    }

    public void DoHandle_READ_STH_START_REQ(Message msg)
    {
        var r = Reader(msg);
        var time = r.ReadInt32();
        var readWhat = r.ReadString();
        // The last byte is handed over as the consumer's type argument.
        var lookFeel = r.ReadByte();
        QueueInterface(ui => ui.Handle_READ_STH_START_REQ(time, readWhat, lookFeel));
    }

    /// <summary>No body is read.</summary>
    public void DoHandle_READ_STH_STOP_REQ(Message msg) => QueueInterface(static ui => ui.Handle_READ_STH_STOP_REQ());

    /// <summary>No body is read; while a replay is shown the tank-upgrade offer closes.</summary>
    public void DoHandle_EQUIPMENT_ENVOLVE_RES(Message msg)
        => QueueInterface(static ui =>
        {
            // Evaluated on the main thread, so the state at that moment counts. With no battle the
            // comparison is false and nothing happens, without a log line.
            if (NetConsumers.Battle?.BattleOrReplay == ReplayShown)
                ui.CloseUpTank(false);
        });
}
