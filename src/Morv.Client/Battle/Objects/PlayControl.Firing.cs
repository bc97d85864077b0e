using Morv.Client.Battle.Controls;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>The local tank's shots: the fire stick, auto-fire and spin, auto-aim with lead, and the skill slots.</summary>
public partial class PlayControl
{
    public const int AUTO_NONE = 0;
    public const int AUTO_FIRE = 1;
    public const int AUTO_SPIN = 2;
    public const int AUTO_AIM = 3;
    public const int AUTO_STATE_NUM = 4;

    /// <summary>Degrees per second of the auto-spin, clockwise.</summary>
    public const float SpinDegreesPerSecond = 30;

    /// <summary>Largest share of the projectile's speed across the line of fire that still gets a lead.</summary>
    public const float MaxLeadShare = 0.55f;

    /// <summary>Widest angle between the own motion and a non-player target before the target is dropped, degrees.</summary>
    public const float KeepTargetCone = 45;

    /// <summary>Longest distance kept in <see cref="PlayerRole.autofireLen"/>, world units.</summary>
    public const float MaxAutoFireLength = 8;

    /// <summary>Icon of the slot skill that is cast at a player target.</summary>
    public const int TargetedSlotIcon = 8;

    /// <summary>Reach for keeping a player target, world units.</summary>
    public const int AUTOFIRE_RANGE_PLAYER = 15;

    /// <summary>Reach for keeping any other target, world units.</summary>
    public const int AUTOFIRE_RANGE = 10;

    /// <summary>Seconds of a battle before the add-slot hint may show.</summary>
    public const float SlotHintDelaySeconds = 60;

    /// <summary>Engine time (s) when this battle's tank was set up.</summary>
    private double m_battleStartTime;

    /// <summary>The tutorial's step; the tank fires in the tutorial only up to step 3.</summary>
    public int TutorialStep { get; set; }

    /// <summary>Server time (ms) before which no shot is fired.</summary>
    public long m_nextAttackTime;

    /// <summary>Engine time in seconds when auto-spin started.</summary>
    public float SpinStartTime { get; set; }

    /// <summary>The tank direction modulo 360 when auto-spin started.</summary>
    public short SpinStartDirection { get; set; }

    /// <summary>The normal-attack skill of the tank class, or none.</summary>
    public ActiveSkill? NormalAttack => Store?.ActiveSkillManager.GetActiveSkillBySkillID(myCareer);

    /// <summary>Guns of the tank class (a class without guns fires only while hidden); without a class table, the normal attack's barrels.</summary>
    public int GunCount
    {
        get
        {
            var careers = CareerManage.instance.Careers;
            if (myCareer >= 0 && myCareer < careers.Length && careers[myCareer] is { } career)
            {
                return career.Number;
            }

            return NormalAttack is LineEffectSkill line ? line.Number : 1;
        }
    }

    /// <summary>The fire stick dragged to a snapped direction.</summary>
    public void RightJSMove(short d)
    {
        if (!GameConfig.IsEnableJoystick)
        {
            return;
        }

        m_isFiring = true;
        m_isDragFire = true;
        SetDirectionAndNotify(d);
    }

    public void RightJSMoveStart() => m_isFiring = true;

    public void TutorialRightJSStart() => m_isFiring = true;

    public void TutorialRightJSMove(short d) => SetDirectionAndNotify(d);

    public void TutorialRightJSEnd() => m_isFiring = false;

    /// <summary>The online fire-stick release, without the radar.</summary>
    public void RightJSMoveEnd()
    {
        m_isFiring = false;
        m_isDragFire = false;
        SpinStart();
    }

    /// <summary>The spin starts again from the current direction.</summary>
    public void SpinStart()
    {
        SpinStartTime = (float)Time.Now;
        SpinStartDirection = (short)(Direction % 360);
    }

    /// <summary>The spin's direction: clockwise from where it started; it may go below 0.</summary>
    public static short SpinDirection(short startDirection, float startTime, float now) =>
        (short)Math.Truncate(startDirection - (now - startTime) * SpinDegreesPerSecond % 360);

    /// <summary>The firing step of the per-frame update.</summary>
    private void FireStep()
    {
        if (myCareer < 0)
        {
            return;
        }

        if (GunCount >= 1)
        {
            if (m_isFiring || m_autoSetting is AUTO_FIRE or AUTO_SPIN)
            {
                Fire();
            }
            else if (m_autoSetting == AUTO_AIM && (AimAssist || IsTutorial))
            {
                Fire();
            }

            if (!m_isFiring && m_autoSetting == AUTO_SPIN)
            {
                SetDirectionAndNotify(SpinDirection(SpinStartDirection, SpinStartTime, (float)Time.Now));
            }
        }
        else if (Invisible >= 1 && m_isFiring)
        {
            Fire();
        }
    }

    /// <summary>One shot, if its time has come.</summary>
    public void Fire()
    {
        var interval = AttackIntervalMs(attackFps);
        if (interval is null)
        {
            // A rate of 0 (or less) fires nothing rather than shooting every frame.
            return;
        }

        if (IsTutorial)
        {
            if (ServerNow <= m_nextAttackTime || TutorialStep > 3)
            {
                return;
            }

            if (m_autoSetting == AUTO_AIM)
            {
                Direction = autofiredirection;
            }

            var skill = NormalAttack;
            var motion = FaceKey + "attack";
            GlobalManage.m_globaManage?.m_eventProcessor?.QueueEvent(() => m_action?.PlayAnimationAndEffect(skill, Node.Position, Direction, motion, this));
            m_nextAttackTime = ServerNow + interval.Value;
            return;
        }

        if (ServerNow <= m_nextAttackTime || dead || Silent || Store?.Gamestate != 1)
        {
            return;
        }

        var target = !m_isDragFire && m_autoSetting == AUTO_AIM ? SwitchAutoFireTarget(BulletSpeed, false, true) : null;
        var attack = NormalAttack;
        if (target is null)
        {
            if (attack is null)
            {
                ClientLog.Warning($"tank class {myCareer} has no normal attack; nothing is fired");
            }

            Store?.SkillAgent.StartCastGroundSkill(attack);
        }
        else
        {
            Send(GameMessageFactory.Construct_TARGET_SKILL_REQ(target.GetClassType(), target.id, 0,
                attack?.Id ?? (short)myCareer, bulletId, Direction, 0));
        }

        m_nextAttackTime = ServerNow + interval.Value;
        HintBuySlot();
    }

    /// <summary>Milliseconds between shots at a rate in shots per second; none for a rate that fires nothing.</summary>
    public static long? AttackIntervalMs(float attackFps) =>
        attackFps > 0 && float.IsFinite(attackFps) ? (long)Math.Truncate(1000 / attackFps) : null;

    /// <summary>
    /// The lead in degrees for a target at <paramref name="toTarget"/> moving at <paramref name="targetVelocity"/>,
    /// hit by a projectile of <paramref name="flyspeed"/>; 0 when it moves too fast across the line of fire.
    /// </summary>
    public static float Lead(Vector2 toTarget, Vector2 targetVelocity, float flyspeed)
    {
        if (targetVelocity.LengthSquared() < 1e-10f || flyspeed <= 0)
        {
            return 0;
        }

        var a = SignedAngle(toTarget, targetVelocity);
        var s = targetVelocity.Length() / flyspeed * MathF.Sin(a * MathF.PI / 180);
        return MathF.Abs(s) < MaxLeadShare ? MathF.Asin(s) * 180 / MathF.PI : 0;
    }

    /// <summary>The signed angle from one vector to another, degrees, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f)
        {
            return 0;
        }

        var unsigned = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1, 1)) * 180 / MathF.PI;
        return from.X * to.Y - from.Y * to.X < 0 ? -unsigned : unsigned;
    }

    /// <summary>Chooses or keeps the auto-aim target and, with <paramref name="notify"/>, turns to it with lead.</summary>
    public override LivingObject? SwitchAutoFireTarget(float flyspeed, bool player, bool notify)
    {
        if (!AimAssist && !IsTutorial)
        {
            return null;
        }

        var store = Store;
        var own = Flat(Node.Position);
        if (tar is { dead: false } moving && v.Length() > 1 && moving.GetClassType() is not (PLAYER or TURRET)
            && MathF.Abs(SignedAngle(v, Flat(moving.Node.Position) - own)) > KeepTargetCone)
        {
            tar = null;
        }

        var fromPlayers = false;
        if (!Keeps(tar, player, own))
        {
            tar = store?.PlayerManager.GetAnEnemy(this, !player);
            fromPlayers = tar is not null;
            tar ??= store?.MonsterManager.GetAnEnemy(this, false);
        }

        if (tar is null)
        {
            return null;
        }

        if (tar.GetClassType() != PLAYER && !fromPlayers && store?.PlayerManager.GetAnEnemy(this, !player) is { } enemy)
        {
            tar = enemy;
        }

        if (whoShotMe is { } revenge && revenge != tar)
        {
            tar = revenge;
            whoShotMe = null;
        }

        var d = Flat(tar.Node.Position) - own;
        autofiredirection = (short)Math.Truncate(GetAngelFromVector2(d));
        autofireLen = Math.Min(d.Length(), MaxAutoFireLength);
        if (notify)
        {
            SetDirectionAndNotify((short)Math.Truncate(autofiredirection + Lead(d, tar.v, flyspeed)));
        }

        return tar.GetClassType() == PLAYER ? tar : null;
    }

    private bool Keeps(LivingObject? target, bool player, Vector2 own)
    {
        if (target is null || target.dead || !target.HasSceneObject || (player && target.GetClassType() != PLAYER)
            || (target.Invisible == GameConfig.VISIBLE_NO && target.VisibleUntil == 0))
        {
            return false;
        }

        var reach = target.GetClassType() == PLAYER ? AUTOFIRE_RANGE_PLAYER : AUTOFIRE_RANGE;
        return Map?.AcanSeeB(own, Flat(target.Node.Position), 1, reach) ?? true;
    }

    /// <summary>Casts the skill of a HUD slot.</summary>
    public void SelfSkillCast(short id, bool manualDirection)
    {
        MyAnalytics.LogEvent(MyAnalytics.op_useSkill, "skill", id, false);
        var icon = ControlScreens.Current?.GetSlotIcon(id) ?? -1;
        var skill = Store?.ActiveSkillManager.GetSelfSkillWithIcon(icon);
        LivingObject? target = null;
        if (m_autoSetting == AUTO_AIM && !manualDirection)
        {
            target = SwitchAutoFireTarget(skill?.interval ?? 1, true, true);
        }

        if (icon == TargetedSlotIcon && target is { } t && t.GetClassType() == PLAYER)
        {
            Send(GameMessageFactory.Construct_TARGET_SKILL_REQ(t.GetClassType(), t.id, 1, id, bulletId, Direction, 0));
            return;
        }

        UploadMyDirection();
        Send(GameMessageFactory.Construct_SELF_SKILL_REQ(id));
    }

    /// <summary>The add-slot hint, once per run; nothing here when no HUD offers it.</summary>
    public void HintBuySlot()
    {
        var screens = ControlScreens.Current;
        var profile = Store?.Summoner;
        if (screens is null || profile is null || profile.slotHint || screens.AddSlotPanelIsOn
            || Time.Now - m_battleStartTime < SlotHintDelaySeconds || profile.slotNum != 1
            || screens.GetSlotIcon(0) < 0)
        {
            return;
        }

        var own = Flat(Node.Position);
        var ballNear = Store!.MonsterManager.GetList().Any(m =>
            m.GetClassType() == SKILLBALL && (Flat(m.Node.Position) - own).Length() <= 3);
        var enemyNear = Store.PlayerManager.GetList().Any(p =>
            !p.dead && p.camp != camp && (Flat(p.Node.Position) - own).Length() <= 10);
        if (ballNear && !enemyNear)
        {
            profile.slotHint = true;
            screens.ShowAddSlotPanel();
        }
    }

    private static bool AimAssist => Store?.Summoner?.IsAimAssistOn() ?? false;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
