using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>What a tank shows every frame: the turret turning to its direction, the auto guns and the face's colour.</summary>
public partial class PlayerRole
{
    /// <summary>Speed of the turret's turn: a share of 0.18 of the gap each frame.</summary>
    public const int TurretTurnSpeed = 6;

    /// <summary>Every frame: turret, auto guns, colour after a hurt, and the run or stand clip by the motion.</summary>
    /// <summary>
    /// A flash (a hidden tank that fired or was hurt) ends once its time has passed: the tank shows half, then goes
    /// back to the visibility it had.
    /// </summary>
    private void EndFlash()
    {
        if (VisibleUntil > 0 && Time.Now > VisibleUntil)
        {
            var before = Invisible;
            SetInvisible(GameConfig.VISIBLE_HALF, 0, false);
            SetInvisible(before, 0, false);
            VisibleUntil = 0;
        }
    }

    /// <summary>Turn speed of the auto turret: it closes 9 % of its gap each frame.</summary>
    public const int AutoTurnSpeed = 3;

    /// <summary>Eases the auto turret toward a direction (degrees, the world's) along the shorter arc.</summary>
    public void SmoothRotateAuto(short direction, int rotateSpeed)
    {
        if (auto is not { IsDestroyed: false } mount)
        {
            return;
        }

        var current = ((mount.EulerAngles.Z % 360) + 360) % 360;
        if ((int)current == direction)
        {
            return;
        }

        var c = MathF.Abs(direction - current);
        var goal = c <= 180 ? direction : direction < current ? current + (360 - c) : current + (c - 360);
        mount.EulerAngles = new Vector3(0, 0, current + (goal - current) * Math.Clamp(rotateSpeed * 0.03f, 0, 1));
    }

    public override void MyUpdate()
    {
        if (!HasNode)
        {
            return;
        }

        SmoothRotateTo(Direction, TurretTurnSpeed);
        SmoothRotateAuto(AutoDirection, AutoTurnSpeed);

        EndFlash();
        RecoverFaceColor();
        if (dead || livingStatus == STATE_CAST)
        {
            return;
        }

        var moving = v.LengthSquared() > 0.01f;
        if (moving && livingStatus == STATE_STAND)
        {
            livingStatus = STATE_MOVE;
            m_action?.PlayRun();
        }
        else if (!moving && livingStatus == STATE_MOVE)
        {
            SetStateStand(false);
        }
    }
}
