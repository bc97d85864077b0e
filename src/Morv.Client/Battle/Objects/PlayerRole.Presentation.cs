using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>What a tank shows every frame: the turret turning to its direction, the auto guns and the face's colour.</summary>
public partial class PlayerRole
{
    /// <summary>Speed of the turret's turn: a share of 0.18 of the gap each frame.</summary>
    public const int TurretTurnSpeed = 6;

    /// <summary>Every frame: turret, auto guns, colour after a hurt, and the run or stand clip by the motion.</summary>
    public override void MyUpdate()
    {
        if (!HasNode)
        {
            return;
        }

        SmoothRotateTo(Direction, TurretTurnSpeed);
        if (auto is { IsDestroyed: false } mount)
        {
            mount.LocalEulerAngles = new Vector3(0, 0, AutoDirection);
        }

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
