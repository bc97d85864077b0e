namespace Morv.Client.Battle.Objects;

/// <summary>A summoned flying effect; no path of this client creates one.</summary>
public sealed class EffectSummoned : LivingObject
{
    public byte type;
    public int casterId;
    public int targetId;

    public override byte GetClassType() => EFFECT_SUMMONED;

    public override byte GetMoveObjType() => FLY_OBJ;
}
