namespace Morv.Client.Battle.Objects;

/// <summary>A monster with an owner that fires on its own: the base of turrets and auto guns.</summary>
public class SummonedMonster : Monster
{
    /// <summary>Engine time of the last shot, seconds.</summary>
    public float lastFireTime;

    public byte masterType;

    /// <summary>The owner.</summary>
    public LivingObject? Master;

    public override byte GetClassType() => SUMMONED_MONSTER;

    public override void MyUpdate() => SmoothRotateTo(Direction, 6);
}
