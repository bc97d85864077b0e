/*
 * Applies incoming battle messages to the objects and data of the current Store. The broadcast
 * handlers find their object by type and id, leave early when it is missing or, in several cases,
 * far from the camera, and then start animations, effects or a state change. The data handlers
 * fill class texts, the battlefield list and the skill manager. Shots and self skills look their
 * skill up in that manager, so the skill data has to be registered before they can show anything.
 */
using System.Globalization;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>The consumers of field changes, skill and effect broadcasts and the skill data.</summary>
public sealed partial class SceneModule
{
    /// <summary>Family of the effects shown while a skill is cast.</summary>
    public const string MotionEffect = "MOTIONGFX";

    /// <summary>Family of the effects on the ground; the catalogue holds none.</summary>
    public const string GroundEffect = "VERTICALEFFEACTSUMMONED";

    /// <summary>Hook type of the enclosing effect.</summary>
    private const int EncloseHook = 1;

    /// <summary>Index of the ability among a class's skill names.</summary>
    private const int AbilityIndex = 4;

    /// <summary>Each change goes to the object of its type and id, when both the object and the value exist.</summary>
    public void Handle_AROUND_FIELD_CHANGE_REQ(FieldChangeEvent[] changeEvents)
    {
        if (Store is not { } store)
        {
            return;
        }

        foreach (var change in changeEvents)
        {
            // The object type picks the registry; turrets and skill balls share the monsters' one.
            // A type outside these arms gives null, which skips that change while the rest of the
            // batch goes on.
            var registry = change.ObjectType switch
            {
                LivingObject.PLAYER => store.PlayerManager,
                LivingObject.MONSTER or LivingObject.SUMMONED_MONSTER or LivingObject.SKILLBALL or LivingObject.TURRET
                    => store.MonsterManager,
                LivingObject.ENTITY_SUMMONED or LivingObject.EFFECT_SUMMONED => store.SummonedManager,
                _ => null,
            };
            if (registry?.GetLivingById(change.ObjectId) is { } lobj && change.GetObjectValue() is { } value)
            {
                lobj.SetAroundFIeldValue(change.FieldId, value);
            }
        }
    }

    /// <summary>Each change goes to the local tank.</summary>
    public void Handle_SELF_CHANGE_REQ(FieldChangeEvent[] changeEvents)
    {
        // Until InitBattleGame has assigned ControlPlayer there is no local tank, and the whole
        // batch is dropped, not kept for later.
        if (Store?.ControlPlayer is not { } tank)
        {
            return;
        }

        foreach (var change in changeEvents)
        {
            // The value is passed on even when it is null, whereas the handler for surrounding
            // objects drops a null value.
            tank.SetSelfValue(change.FieldId, change.GetObjectValue());
        }
    }

    /// <summary>A skill cast at a target: the caster, when near and its target is known, stands.</summary>
    public void Handle_TARGET_SKILL_BROADCAST_REQ(byte casterType, int casterId, byte targetType, int targetId, short skillId,
        byte skillLevel)
    {
        if (FindCastOrTarget(casterType, casterId) is not { } caster)
        {
            ClientLog.Debug("caster不存在");
            return;
        }

        // Node is read only behind HasSceneObject. A caster without a scene object skips the
        // distance test and can still be set to stand.
        if (caster.HasSceneObject && isFarFromCameraTarget(caster.Node.Position))
        {
            return;
        }

        if (FindCastOrTarget(targetType, targetId) is null)
        {
            return;
        }

        caster.SetStateStand(false);
    }

    /// <summary>
    /// Gives null without a store, for an unregistered id and for other types. A turret also yields
    /// null here, although MonsterManager holds turrets too.
    /// </summary>
    private static LivingObject? FindCastOrTarget(byte type, int id) => type switch
    {
        LivingObject.PLAYER => Store?.PlayerManager.GetLivingById(id),
        LivingObject.MONSTER or LivingObject.SUMMONED_MONSTER => Store?.MonsterManager.GetLivingById(id),
        _ => null,
    };

    /// <summary>A shot of a turret, auto gun or player: its firing motion and bullets from the fire point (hundredths).</summary>
    public void Handle_GROUND_SKILL_BROADCAST_REQ(byte casterType, short casterId, short fireX, short fireY, short direction,
        short skillId, sbyte bulletid)
    {
        if (Store is not { } store)
        {
            return;
        }

        // Each case that does not return sets the caster, animation and motion, which the shared
        // end of the method uses to play the shot.
        LivingObject caster;
        ICharacterAnimation? animation;
        string motion;
        var now = (float)Time.Now;
        switch (casterType)
        {
            case LivingObject.TURRET:
                // Turrets are kept among the monsters, so the type test also rejects an id that
                // belongs to an ordinary monster.
                if (store.MonsterManager.GetLivingById(casterId) is not Turret turret)
                {
                    ClientLog.Debug(string.Format(CultureInfo.InvariantCulture, "casterID为{0}的turret不存在", casterId));
                    return;
                }

                // Fire time and bullet id are written before the skill is checked, so a shot
                // skipped further down still changes them.
                turret.lastFireTime = now;
                turret.bulletId = bulletid;
                // The animation sits on the child weapon/0. Without that child or component it
                // stays null, and the shot then plays nothing.
                animation = turret.HasSceneObject
                    ? turret.Node.Find("weapon/0")?.Components.OfType<ICharacterAnimation>().FirstOrDefault()
                    : null;
                motion = "autoAttack";
                caster = turret;
                break;
            case LivingObject.AUTO_GUN:
                if (store.SummondMonsterManager.GetLivingById(casterId) is not AutoGun gun)
                {
                    ClientLog.Debug(string.Format(CultureInfo.InvariantCulture, "casterID为{0}的auto gun不存在", casterId));
                    return;
                }

                gun.lastFireTime = now;
                // The bullet id goes to the gun's master, not to the gun; with no master it is
                // dropped.
                if (gun.Master is { } master)
                {
                    master.bulletId = bulletid;
                }

                animation = gun.m_action;
                motion = "autoAttack";
                caster = gun;
                break;
            case LivingObject.PLAYER:
                if (store.PlayerManager.GetLivingById(casterId) is not PlayerRole player)
                {
                    ClientLog.Debug(string.Format(CultureInfo.InvariantCulture, "casterID为{0}的player不存在", casterId));
                    return;
                }

                player.bulletId = bulletid;
                animation = player.m_action;
                // The motion name starts with the player's FaceKey as it is at this moment, while
                // turrets and guns use a fixed name.
                motion = player.FaceKey + "attack";
                caster = player;
                break;
            default:
                return;
        }

        var skill = store.ActiveSkillManager.GetActiveSkillBySkillID(skillId);
        // A line skill needs at least Number angles: with Number 3, two angles are refused and
        // three pass. Other kinds of skill only have to be known.
        if (skill is null || (skill is LineEffectSkill line && line.Angle.Length < line.Number))
        {
            // Firing a skill that is not known, or with fewer barrel angles than barrels, would fail mid-shot.
            ClientLog.Warning($"shot of {caster.Name}: skill {skillId} is unknown or has too few barrels; skipped");
            return;
        }

        // Dividing by 100f keeps the fraction: a fireX of 250 becomes 2.5, where integer division
        // would give 2. The direction is passed unscaled.
        animation?.PlayAnimationAndEffect(skill, new Vector3(fireX / 100f, fireY / 100f, 0), direction, motion, caster);
    }

    /// <summary>A player's self skill near the camera shows its cast effect.</summary>
    public void Handle_SELF_SKILL_BROADCAST_REQ(byte casterType, short casterId, short skillId)
    {
        // The tests run left to right, so the caster's Node is read only once the caster is known
        // to have a scene object.
        if (casterType != LivingObject.PLAYER || Store?.PlayerManager.GetLivingById(casterId) is not PlayerRole caster
            || !caster.HasSceneObject || isFarFromCameraTarget(caster.Node.Position))
        {
            return;
        }

        if (Store.ActiveSkillManager.GetActiveSkillBySkillID(skillId) is not { } skill)
        {
            return;
        }

        // A prepare time of 0 or more wins over MotionGFX. A prepare time of 2 attaches MOTIONGFX2
        // to the caster; with -1 and a MotionGFX of 7, MOTIONGFX7 is created at the caster's
        // position. When both are negative nothing shows.
        if (skill.MotionPrepareTime >= 0)
        {
            caster.AttachEffect(MotionEffect + skill.MotionPrepareTime.ToString(CultureInfo.InvariantCulture), EncloseHook);
        }
        else if (skill.MotionGFX >= 0)
        {
            ResourceManager.m_instance?.InitEffectObj(MotionEffect + skill.MotionGFX.ToString(CultureInfo.InvariantCulture),
                caster.Node.Position, Vector3.Zero, null);
        }
    }

    /// <summary>A hit effect on a target near the camera that is not hidden; -1 keeps the target's own rotation.</summary>
    public void Handle_TARGET_EFFECT_BROADCAST_REQ(byte targetType, int targetId, byte effect, int skillID, short direction,
        int ownerID)
    {
        var target = targetType switch
        {
            LivingObject.PLAYER => Store?.PlayerManager.GetLivingById(targetId),
            LivingObject.MONSTER or LivingObject.SUMMONED_MONSTER or LivingObject.TURRET => Store?.MonsterManager.GetLivingById(targetId),
            _ => null,
        };
        // The first pattern covers a missing target as well as one without a scene object, so the
        // tests after it can read Node.
        if (target is not { HasSceneObject: true } || isFarFromCameraTarget(target.Node.Position)
            || target.Invisible == GameConfig.VISIBLE_NO)
        {
            return;
        }

        // A direction of 90 becomes a rotation of (0, 0, 90). Since -1 is the marker for the
        // target's own rotation, it cannot be sent as an angle.
        var rotation = direction == -1 ? target.Node.EulerAngles : new Vector3(0, 0, direction);
        ResourceManager.m_instance?.ShowHitEffect(effect, target.Node, rotation, ownerID);
    }

    /// <summary>An effect on the ground near the camera, at a point in world units.</summary>
    public void Handle_GROUND_EFFECT_BROADCAST_REQ(int ownerID, float targetX, float targetY, byte effect)
    {
        var at = new Vector3(targetX, targetY, 0);
        if (!isFarFromCameraTarget(at))
        {
            ResourceManager.m_instance?.InitEffectObj(GroundEffect + effect.ToString(CultureInfo.InvariantCulture), at, Vector3.Zero, null);
        }
    }

    /// <summary>A class's basic attack and ability, and the profile's summoner skill unless the number is negative.</summary>
    public void Handle_CAREER_SKILL_RES(int heroID, int baseAttackSkillID, string ability, string abilityDesc, int summonerSkillID)
    {
        var careers = CareerManage.instance.Careers;
        // The class number indexes Careers directly, and an empty slot counts as unknown.
        // Returning here also leaves the summoner skill unchanged.
        if (heroID < 0 || heroID >= careers.Length || careers[heroID] is not { } career)
        {
            ClientLog.Warning($"class skills of unknown tank class {heroID}; skipped");
            return;
        }

        career.CommonAttackSkillId = baseAttackSkillID;
        SetAt(career.skillNames, ability);
        SetAt(career.skillDescs, abilityDesc);
        // The cast comes before the sign test, so in C#'s default unchecked context 255 turns into
        // -1 and counts as no summoner skill.
        var summoner = (sbyte)summonerSkillID;
        if (summoner >= 0 && Store is { } store)
        {
            var infos = store.ActiveSkillManager.summonerSkillInfos;
            // A number past the end, or a table that is still null, leaves the profile's former
            // summoner skill in place.
            if (infos is not null && summoner < infos.Length)
            {
                store.GetSummoner().summonSkillInfo = infos[summoner];
            }
            else
            {
                ClientLog.Warning($"summoner skill {summoner} is unknown; skipped");
            }
        }
    }

    /// <summary>
    /// Writes the ability's slot, index 4, so the array needs at least five entries; a null or
    /// shorter one is left as it is, without a log line.
    /// </summary>
    private static void SetAt(string[]? texts, string text)
    {
        if (texts is not null && texts.Length > AbilityIndex)
        {
            texts[AbilityIndex] = text;
        }
    }

    public void Handle_QUERY_ACTIVE_SKILL_RES(int activeSkillNumber, int buffNumber) =>
        Store?.ActiveSkillManager.SetLength(activeSkillNumber);

    /// <summary>Registers the skills (line, range, self, in message order), marks the data loaded and applies for the battle.</summary>
    public void Handle_ACTIVE_SKILL_DATA_REQ(LineEffectSkill[] lineEffectSkills, RangeSkill[] rangeSkills, SelfSkill[] selfSkills)
    {
        // Without a store the method ends before ReadyForApplyGame, so no battle is applied for.
        if (Store is not { } store)
        {
            return;
        }

        var skills = store.ActiveSkillManager;
        // Every skill is added twice: through AddActiveSkill with a number that differs by kind,
        // and through the method of its own kind.
        foreach (var skill in lineEffectSkills)
        {
            skills.AddActiveSkill(skill, 3);
            skills.AddLineEffectSkill(skill);
        }

        foreach (var skill in rangeSkills)
        {
            skills.AddActiveSkill(skill, 5);
            skills.AddRangeSkill(skill);
        }

        foreach (var skill in selfSkills)
        {
            skills.AddActiveSkill(skill, 6);
            skills.AddSelfSkill(skill);
        }

        // The flag is set after all skills are registered and before the screens are told, so code
        // run by that call finds the data complete.
        store.gameDataLoaded = true;
        Screens?.ReadyForApplyGame();
    }

    /// <summary>Adds one battlefield summary per name; the other arrays must be as long.</summary>
    public void Handle_QUERY_BATTLEFIELDS_RES(string[] bfNames, short[] levelLimits, short[] soldiers, string[] atkNames,
        string[] defNames, string[] des)
    {
        // The shortest array sets the count, which keeps every index below in range. With five
        // names and four level limits, four entries are added and the warning reports one name.
        // Values beyond the last name are ignored without a warning.
        var count = new[] { bfNames.Length, levelLimits.Length, soldiers.Length, atkNames.Length, defNames.Length, des.Length }.Min();
        if (count < bfNames.Length)
        {
            ClientLog.Warning($"battlefield list: {bfNames.Length - count} names without their values; skipped");
        }

        for (var i = 0; i < count; i++)
        {
            Store?.BattleFieldManage.AddBattleField(new BattleFieldSimpleInfo
            {
                Name = bfNames[i],
                LevelLimit = levelLimits[i],
                PlayerNum = soldiers[i],
                CampAttack = atkNames[i],
                CampDefend = defNames[i],
                Desc = des[i],
            });
        }
    }

    public void Handle_KNAPSACK_CELL_NOTIFY_REQ(byte knapsackType, int cellIndex, Item changedItem)
    {
    }
}
