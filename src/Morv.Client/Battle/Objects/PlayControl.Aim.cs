using Morv.Client.Battle.Controls;
using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Objects;

/// <summary>The aim laser and the aim arrow of the local tank, its level scale and the camera zoom that follows it.</summary>
public partial class PlayControl
{
    /// <summary>Orthographic half-height at level 1, world units.</summary>
    public const float BaseCameraSize = 4.5f;

    /// <summary>Seconds of the level scale.</summary>
    public const float LevelScaleSeconds = 0.4f;

    /// <summary>Seconds of the camera's level zoom.</summary>
    public const float ZoomSeconds = 2;

    /// <summary>Tween id of the level zoom.</summary>
    public const string ZoomTweenId = "zoom2";

    /// <summary>The tutorial's own cast of an aimed slot (tank, skill id, aimed by hand); set by the tutorial.</summary>
    public static Action<PlayControl, short, bool>? TutorialSkillCast { get; set; }

    /// <summary>Extra view of the current tank class, in the zoom formula's units.</summary>
    public float addView;

    /// <summary>The tank's scale at a level: 1 at level 1, 2.5 at level 45.</summary>
    public static float LevelScale(int level) => 1 + 1.5f * LevelShare(level);

    /// <summary>The camera's orthographic half-height at a level with a class's extra view.</summary>
    public static float ZoomSize(int level, float extraView) => (35 + 8.5f * LevelShare(level) + extraView) * BaseCameraSize / 35;

    private static float LevelShare(int level) => Math.Clamp((level - 1) / 44f, 0, 1);

    /// <summary>Shows the aim arrow in a direction, or hides it.</summary>
    private void ShowRocket(bool show, short direction)
    {
        if (!HasNode || Node.Find(RocketChild) is not { } rocket)
        {
            return;
        }

        var run = rocket.GetComponent<ColorRun>() ?? rocket.AddComponent<ColorRun>();
        if (show && !rocket.ActiveSelf)
        {
            // A fresh aim starts pointing where it is aimed; later pushes turn it.
            rocket.LocalEulerAngles = new Vector3(0, 0, direction);
        }

        rocket.SetActive(show);
        if (show)
        {
            run.Direction = direction;
        }
    }

    /// <summary>The aim stick let go: the slot's skill goes in the arrow's direction (or at the auto-aim target).</summary>
    private bool AimStickEnd(short skillid)
    {
        var rocket = HasNode ? Node.Find(RocketChild) : null;
        var shown = rocket is { ActiveSelf: true };
        if (!shown && m_autoSetting != AUTO_AIM)
        {
            return false;
        }

        var manual = rocket?.GetComponent<ColorRun>()?.IsManualControl() ?? false;
        if (shown)
        {
            SetDirectionAndNotify((short)Math.Truncate(Normalise(rocket!.LocalEulerAngles.Z)));
        }

        rocket?.SetActive(false);
        if (IsTutorial)
        {
            TutorialSkillCast?.Invoke(this, skillid, shown);
        }
        else
        {
            SelfSkillCast(skillid, shown && manual);
        }

        return true;
    }

    /// <summary>The turret follows its wanted direction; the auto-aim laser follows the target.</summary>
    public override void SmoothRotateTo(short direction, int rotateSpeed)
    {
        // The own laser follows the own auto mode, not the server's auto-aim field of remote players.
        TurnWeapon(direction, rotateSpeed);
        var active = (!m_isDragFire && m_autoSetting == AUTO_AIM && !dead && AimAssist && autofiredirection != NoAutoFireDirection)
            || (IsTutorial && m_autoSetting == AUTO_AIM);
        if (active)
        {
            if (TutorialStep <= 3)
            {
                SwitchAutoFireTarget(1, false, false);
            }

            StartAutoAimLaser();
            var gap = ((autofiredirection - autoaimangel) % 360 + 540) % 360 - 180;
            autoaimangel += gap * Math.Clamp(rotateSpeed * 0.03f * 1.2f, 0, 1);
            if (HasNode && Node.Find(AimChild) is { } aim)
            {
                aim.LocalEulerAngles = new Vector3(0, 0, autoaimangel);
            }

            return;
        }

        tar = null;
        CloseAutoAimLaser();
        if (!AimAssist && m_autoSetting == AUTO_AIM && !IsTutorial)
        {
            ControlScreens.Current?.AutoFire(true);
        }
    }

    /// <summary>The tank grows with its level, then the camera zooms out to match.</summary>
    public override void SetLevel(byte value)
    {
        if (!HasNode || myCareer < 0)
        {
            return;
        }

        if (maxLevelofNewUser < value && !IsTutorial)
        {
            MyAnalytics.LogEvent("levelup2", "have", value, false);
            maxLevelofNewUser = value;
        }

        Level = value;
        ControlScreens.Current?.Setlevel(value, value > 14 ? faceCareer : null);
        Node.ScaleTo(LevelScale(value), LevelScaleSeconds).SetEase(Ease.InOutBack).LinkTo(Node).OnComplete(ZoomCamera);
    }

    /// <summary>Zooms the main camera to the level's view over two seconds.</summary>
    public void ZoomCamera()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        // A level zoom replaces a running one; the kill-note zoom is left alone.
        Tweening.Kill(ZoomTweenId);
        Tweening.To(() => camera.OrthographicSize, s =>
            {
                camera.OrthographicSize = s;
                Map?.UpdateScreenSize();
            }, ZoomSize(level, addView), ZoomSeconds)
            .SetEase(Ease.OutCubic).SetId(ZoomTweenId);
    }

    public override void InitRender()
    {
        base.InitRender();
        if (HasNode)
        {
            // A class without a template of its own still shows a body drawn by the looks.
            Node.Smoothed = true;
            _ = Node.GetComponent<TankLooks>() ?? Node.AddComponent<TankLooks>();
        }

        ZoomCamera();
    }

    /// <summary>Dying drops the drags, the pending trace and the arrow; a revival records its time.</summary>
    public override void SetDead(bool value, bool aroundChangeDead)
    {
        base.SetDead(value, aroundChangeDead);
        m_nextEvent = null;
        if (value)
        {
            m_isDragFire = false;
            m_IsDragDirection = false;
            Store?.SkillAgent.ResetSelect();
            m_moveMsg = null;
            CancelPendingStop();
            ShowRocket(false, 0);
            ControlScreens.Current?.UpdateSlot(null);
        }
        else
        {
            // Assigned to itself, the unspent points are shown again.
            UnallocatedSkillPoint = UnallocatedSkillPoint;
            liveTime = ServerNow;
            ControlScreens.Current?.ShowSlot();
        }
    }
}
