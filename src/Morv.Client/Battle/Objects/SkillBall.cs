namespace Morv.Client.Battle.Objects;

/// <summary>A ball that grants a skill when picked up.</summary>
public sealed class SkillBall : Monster
{
    public override byte GetClassType() => SKILLBALL;
}
