namespace Morv.Client.Core.Records;

/// <summary>A skill that moves the caster.</summary>
public sealed class ChangePositionSkill : RangeSkill
{
    public const int MOVE_CHARGE = 0;
    public const int MOVE_TELEPORT = 1;
    public const int MOVE_JUMP = 2;
    public new const float CHARGE_SPEED = 8.5f;

    public int MoveMode { get; set; }

    public int AttackMotionStyle { get; set; }

    public int TeleportEffect { get; set; } = -1;

    /// <summary>Length of the jump.</summary>
    public float JumpTime { get; set; }
}
