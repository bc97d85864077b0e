/*
 * Decodes skill definitions and class skills and hands them to the battle. Each handler reads the
 * whole body into locals first and then queues an action that uses only those values. Fields are
 * read strictly in wire order, so one wrong width shifts everything after it. The three skill
 * kinds have different layouts and scales, hence a reader and a minimum size for each.
 */
using Morv.Client.Core.Records;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The decoders of the skill definitions and the class skills.</summary>
public sealed partial class NetworkHandle
{
    /// <summary>
    /// The smallest entry, with all four arrays empty: 20 bytes of i16, i8, u8, bool and i32 fields
    /// would not be enough, as each array still costs a 4-byte count. Fixed fields take 36 and the
    /// counts 16, together 52.
    /// </summary>
    private const int LineSkillMinSize = 52;
    /// <summary>
    /// A range skill has no arrays, so its size is fixed: five i32 (20), four i16 (8), three
    /// one-byte numbers and two bools make 33.
    /// </summary>
    private const int RangeSkillMinSize = 33;
    /// <summary>
    /// Also a fixed size: four i32 (16), four i16 (8), two i8 and a bool make 27. Change it
    /// together with ReadSelfSkill.
    /// </summary>
    private const int SelfSkillMinSize = 27;

    /// <summary>Bullet scales travel in 32nds.</summary>
    private const float BulletScaleUnit = 0.03125f;

    public void DoHandle_QUERY_ACTIVE_SKILL_RES(Message msg)
    {
        var r = Reader(msg);
        var activeSkillNumber = r.ReadInt32();
        var buffNumber = r.ReadInt32();
        // The consumer starts a new, empty table, so this must run before the skills are
        // registered.
        QueueBattle(b => b.Handle_QUERY_ACTIVE_SKILL_RES(activeSkillNumber, buffNumber));
    }

    /// <summary>Every skill definition: line-effect, range and self skills, each kind with its own scaling.</summary>
    public void DoHandle_ACTIVE_SKILL_DATA_REQ(Message msg)
    {
        var r = Reader(msg);
        // The three arrays follow each other in the body, so they must be read in this order even
        // if only one is wanted.
        var lines = ReadArray(r, LineSkillMinSize, ReadLineSkill);
        var ranges = ReadArray(r, RangeSkillMinSize, ReadRangeSkill);
        var selves = ReadArray(r, SelfSkillMinSize, ReadSelfSkill);
        QueueBattle(b => b.Handle_ACTIVE_SKILL_DATA_REQ(lines, ranges, selves));
    }

    public void DoHandle_CAREER_SKILL_RES(Message msg)
    {
        var r = Reader(msg);
        var heroID = r.ReadInt32();
        var baseAttackSkillID = r.ReadInt32();
        var ability = r.ReadString();
        var abilityDesc = r.ReadString();
        // Read as signed and widened to int, so -1 stays -1 and still means none; an unsigned read
        // would give 255.
        int summonerSkillID = r.ReadSByte();
        QueueBattle(b => b.Handle_CAREER_SKILL_RES(heroID, baseAttackSkillID, ability, abilityDesc, summonerSkillID));
    }

    private static LineEffectSkill ReadLineSkill(BodyReader r)
    {
        // Initialiser members are evaluated in written order, so Id is read before EffectRange.
        var skill = new LineEffectSkill { Id = r.ReadInt16(), EffectRange = r.ReadInt16() };
        skill.MotionStyle = r.ReadSByte();
        skill.SelectTargetType = r.ReadByte();
        skill.TargetCamp = r.ReadByte();
        skill.EffectType = ReadInts(r);
        skill.Number = r.ReadInt32();
        skill.Angle = ReadInts(r);
        skill.skipFirePoint = r.ReadBool();
        // Unused flag, read only to keep the following fields aligned.
        r.ReadBool();
        skill.MotionGFX = r.ReadInt32();
        skill.MotionPrepareTime = r.ReadInt32();
        skill.ShakeCamera = r.ReadInt32();
        skill.AnimationClipTime = r.ReadInt32();
        skill.isDamageSkill = r.ReadBool();
        skill.nextSkill = r.ReadInt16();
        skill.interval = r.ReadInt16() / Hundredths;
        skill.shootForce = r.ReadInt16() / Hundredths;
        // A raw 48 becomes 1.5 and 32 becomes 1. ToArray does the scaling now instead of on each
        // enumeration.
        skill.bulletScale = ReadShorts(r).Select(s => s * BulletScaleUnit).ToArray();
        skill.fireSpeed = ReadShorts(r);
        return skill;
    }

    /// <summary>A range skill's interval and clip time are converted to float unscaled.</summary>
    private static RangeSkill ReadRangeSkill(BodyReader r)
    {
        var skill = new RangeSkill { Id = r.ReadInt16(), EffectRange = r.ReadInt16() };
        skill.MotionStyle = r.ReadSByte();
        skill.SelectTargetType = r.ReadByte();
        skill.TargetCamp = r.ReadByte();
        // Dropped, but its byte must still be consumed before MotionGFX.
        r.ReadBool();
        skill.MotionGFX = r.ReadInt32();
        skill.MotionPrepareTime = r.ReadInt32();
        skill.ShakeCamera = r.ReadInt32();
        skill.AnimationClipTime = r.ReadInt32();
        skill.isDamageSkill = r.ReadBool();
        skill.HitEffect = r.ReadInt32();
        skill.nextSkill = r.ReadInt16();
        skill.interval = r.ReadInt16();
        return skill;
    }

    /// <summary>A self skill's motion style is its slot icon; its clip time travels in milliseconds.</summary>
    private static SelfSkill ReadSelfSkill(BodyReader r)
    {
        var skill = new SelfSkill { Id = r.ReadInt16(), EffectRange = r.ReadInt16() };
        skill.MotionStyle = r.ReadSByte();
        // A single signed byte here, whereas a line skill carries a counted i32 array under the
        // same name.
        skill.EffectType = r.ReadSByte();
        skill.MotionGFX = r.ReadInt32();
        skill.MotionPrepareTime = r.ReadInt32();
        skill.ShakeCamera = r.ReadInt32();
        skill.AnimationClipTime = r.ReadInt32() / Thousandths;
        skill.isDamageSkill = r.ReadBool();
        skill.nextSkill = r.ReadInt16();
        skill.interval = r.ReadInt16() / Hundredths;
        return skill;
    }
}
