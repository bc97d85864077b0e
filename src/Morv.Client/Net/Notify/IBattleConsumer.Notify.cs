using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The battle's consumers of skill and effect broadcasts.</summary>
public partial interface IBattleConsumer
{
    void Handle_TARGET_SKILL_BROADCAST_REQ(byte casterType, int casterId, byte targetType, int targetId, short skillId,
        byte skillLevel);

    void Handle_SELF_SKILL_BROADCAST_REQ(byte casterType, short casterId, short skillId);

    /// <summary>A shot; the fire point is in hundredths of a world unit.</summary>
    void Handle_GROUND_SKILL_BROADCAST_REQ(byte casterType, short casterId, short fireX, short fireY, short direction,
        short skillId, sbyte bulletid);

    void Handle_TARGET_EFFECT_BROADCAST_REQ(byte targetType, int targetId, byte effect, int skillID, short direction,
        int ownerID);

    /// <summary>An effect on the ground at a point in world units.</summary>
    void Handle_GROUND_EFFECT_BROADCAST_REQ(int ownerID, float targetX, float targetY, byte effect);

    void Handle_KNAPSACK_CELL_NOTIFY_REQ(byte knapsackType, int cellIndex, Item changedItem);
}
