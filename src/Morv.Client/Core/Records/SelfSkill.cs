namespace Morv.Client.Core.Records;

/// <summary>A skill cast on oneself.</summary>
public sealed class SelfSkill : ActiveSkill
{
    public const sbyte SKILL_ICON_FLASH = 3;
    public const sbyte SKILL_ICON_ROCKET = 4;
    public const sbyte SKILL_ICON_FIREWORK = 8;
    public const int FLASH_RANGE = 400;

    /// <summary>The HUD has shown the skill's description once.</summary>
    public bool showDesc { get; set; }

    public override float GetCastRange(int skillLevel) => 0;
}
