namespace Morv.Client.Battle.Objects;

/// <summary>A summoned entity; no path of this client creates one.</summary>
public sealed class EntitySummoned : LivingObject
{
    public byte type;
    public int OwnerId;
    public int ThrowTime;
    public int[] mirrorsID = [];
    public short[] mirrorsX = [];
    public short[] mirrorsY = [];
    public byte MasterType;

    public override byte GetClassType() => ENTITY_SUMMONED;
}
