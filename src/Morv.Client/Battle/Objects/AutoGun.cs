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
    /// <summary>
    /// The gun turns in the world's frame: it sits on a mount that the tank turns to its auto direction, while the
    /// shots and the rest direction it turns to are the world's.
    /// </summary>
    public override void SmoothRotateTo(short direction, int rotateSpeed)
    {
        if (weapon is null)
        {
            return;
        }

        var gap = ((direction - oldangle) % 360 + 540) % 360 - 180;
        oldangle += gap * Math.Clamp(rotateSpeed * 0.03f, 0, 1);
        weapon.EulerAngles = new Vector3(0, 0, oldangle);
    }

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
