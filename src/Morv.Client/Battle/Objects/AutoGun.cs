using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>A gun riding on a tank; when idle it returns to its rest direction relative to the tank.</summary>
public sealed class AutoGun : SummonedMonster
{
    /// <summary>A rest direction of 360 or more means the gun has none.</summary>
    private const short NoRest = 360;

    /// <summary>Seconds after a shot before an idle gun returns to rest.</summary>
    private const float IdleSeconds = 1;

    /// <summary>Rest direction relative to the tank's auto direction, degrees.</summary>
    public short defaultDegree;

    public override byte GetClassType() => AUTO_GUN;

    protected override void Start()
    {
        base.Start();
        weapon = Node;
    }

    /// <summary>The gun rides on its tank.</summary>
    public override void Character_Move()
    {
    }

    public override void MyUpdate()
    {
        base.MyUpdate();
        if ((float)Time.Now - lastFireTime > IdleSeconds && defaultDegree < NoRest && Master is not null)
        {
            Direction = RestDirection(defaultDegree, Master.AutoDirection);
        }
    }

    /// <summary>(rest + tank's auto direction) modulo 360.</summary>
    public static short RestDirection(short defaultDegree, short autoDirection) => (short)((defaultDegree + autoDirection) % 360);
}
