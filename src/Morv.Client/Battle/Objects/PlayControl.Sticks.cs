using Morv.Client.Battle.Controls;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>The movement stick of the local tank: snapped directions, paced move traces, the stop and the turret's follow.</summary>
public partial class PlayControl
{
    public const int JOYSTICK_MOVE = 0;
    public const int JOYSTICK_FIRE = 1;
    public const int JOYSTICK_AIM = 2;

    public const int K_DEVIDE_360 = 36;

    /// <summary>Seconds of frame time between two send windows of the movement requests.</summary>
    public const float MoveSendInterval = 0.25f;

    /// <summary>Server milliseconds after which a held direction is sent again.</summary>
    public const long TraceRefreshMs = 4000;

    /// <summary>Squared stick length below which the stick counts as centred.</summary>
    private const float StickDeadZone = 1e-10f;

    /// <summary>The child that shows the aimed skill's arrow.</summary>
    public const string RocketChild = "rocket";

    /// <summary>The child that shows the auto-aim laser.</summary>
    public const string AimChild = "aim";

    public MoveTrace4Client? m_moveTrace4Client;
    public GameClient? m_client;
    public float attackRangeOffset = 0.1f;
    public bool m_isControlable = true;
    public bool m_isFiring;
    public bool m_isDragFire;
    public bool m_IsDragDirection;
    public short m_leftJoystickDirection;
    public int m_autoSetting;
    public Action? m_nextEvent;
    public bool splitFire;
    public int m_sensitivity = 10;
    public long lastJoystickControl;
    public Vector2 targetPos;
    public bool besideWall;
    public float m_moveMsgInterval;
    public Message? m_moveMsg;
    public short m_lastDirection;
    public long liveTime;
    public int maxLevelofNewUser;

    /// <summary>Set while the server's reading bar runs.</summary>
    public bool IsReadingSth { get; set; }

    /// <summary>Called once by the battle set-up.</summary>
    public void Init()
    {
        m_moveTrace4Client = new MoveTrace4Client();
        m_client = GlobalManage.m_globaManage?.GameClient;
        DataEnvironment.m_instance?.SkillAgent.Init(this);
        m_isControlable = true;
        m_battleStartTime = Time.Now;
        if (HasNode)
        {
            Node.Smoothed = true;
            _ = Node.GetComponent<TankLooks>() ?? Node.AddComponent<TankLooks>();
            _ = Node.GetComponent<CharacterAnimation>() ?? Node.AddComponent<CharacterAnimation>();
        }
    }

    public void SetNextEvent(Action action) => m_nextEvent = action;

    public bool HasNextEvent() => m_nextEvent is not null;

    public void ClearNextEvent() => m_nextEvent = null;

    /// <summary>The angle of a vector in degrees, 0 to under 360, counter-clockwise from +x.</summary>
    public static float GetAngelFromVector2(Vector2 v)
    {
        var length = v.Length();
        double a = 0;
        if (length >= 1e-15)
        {
            a = Math.Acos(Math.Clamp(v.X / length, -1.0, 1.0)) * 180 / Math.PI;
        }

        return (float)(v.Y < 0 ? 360 - a : a);
    }

    /// <summary>0 when twice <paramref name="x"/> is below <paramref name="y"/>, else <paramref name="y"/>.</summary>
    public static int XRoundToY(float x, float y) => 2 * x < y ? 0 : (int)y;

    /// <summary>The vector's angle snapped to the sensitivity step, halves up; 355 and on give 360.</summary>
    public short NextRotate(Vector2 v) => Snap(GetAngelFromVector2(v), m_sensitivity);

    /// <summary>An angle snapped to a step of whole degrees, halves rounded up.</summary>
    public static short Snap(float angle, int step) =>
        (short)(step * (int)(angle / step) + XRoundToY(angle % step, step));

    /// <summary>Pointer down on a stick.</summary>
    public void JSMoveStart(int whichJoystick)
    {
        if (whichJoystick == JOYSTICK_FIRE)
        {
            Screens?.DisplayRadarInFireControl(true);
            m_isFiring = true;
        }
    }

    /// <summary>A stick's input vector, length up to 1, on the press and on every drag.</summary>
    public void JSMove(int whichJoystick, Vector2 direction)
    {
        if (direction.LengthSquared() < StickDeadZone)
        {
            if (whichJoystick == JOYSTICK_AIM)
            {
                ShowRocket(false, 0);
            }

            return;
        }

        var d = NextRotate(direction);
        switch (whichJoystick)
        {
            case JOYSTICK_AIM:
                ShowRocket(true, d);
                break;
            case JOYSTICK_FIRE:
                Screens?.DisplayRadarInFireControl(false);
                if (IsTutorial)
                {
                    SetDirectionAndNotify(d);
                }
                else
                {
                    RightJSMove(d);
                }

                break;
            case JOYSTICK_MOVE:
                if (IsTutorial)
                {
                    TutorialLeftJSMove(d);
                }
                else
                {
                    LeftJSMove(d);
                }

                break;
        }
    }

    /// <summary>Pointer up on a stick; true when a skill was cast.</summary>
    public bool JSMoveEnd(int whichJoystick, short skillid)
    {
        switch (whichJoystick)
        {
            case JOYSTICK_MOVE:
                if (IsTutorial)
                {
                    TutorialLeftJSEnd();
                }
                else
                {
                    LeftJSMoveEnd();
                }

                return false;
            case JOYSTICK_FIRE:
                Screens?.DisplayRadarInFireControl(false);
                m_isFiring = false;
                if (!IsTutorial)
                {
                    m_isDragFire = false;
                    SpinStart();
                }

                return false;
            case JOYSTICK_AIM:
                return AimStickEnd(skillid);
            default:
                return false;
        }
    }

    public void LeftJSMoveStart()
    {
    }

    /// <summary>The movement stick held in a snapped direction, online.</summary>
    public void LeftJSMove(short nextRotate)
    {
        if (!GameConfig.IsEnableJoystick || dead || Stun || Taunt || hold)
        {
            return;
        }

        m_IsDragDirection = true;
        // A push again means the player no longer wants the stop that is still owed.
        CancelPendingStop();
        if (!m_isFiring && m_autoSetting <= AUTO_FIRE && car is null)
        {
            SetDirectionAndNotify(nextRotate);
        }

        if (nextRotate != m_leftJoystickDirection || ServerNow - lastJoystickControl > TraceRefreshMs || isAZero())
        {
            m_leftJoystickDirection = nextRotate;
            m_moveMsg = GameMessageFactory.Construct_MOVETRACE_REQ(nextRotate);
            lastJoystickControl = ServerNow;
        }
    }

    /// <summary>The movement stick let go, online: a stop at once.</summary>
    public void LeftJSMoveEnd()
    {
        if (!GameConfig.IsEnableJoystick || !m_IsDragDirection || dead)
        {
            return;
        }

        m_IsDragDirection = false;
        m_leftJoystickDirection = 0;
        SendStop();
        m_moveMsg = null;
        m_moveMsgInterval = 0;
    }

    /// <summary>The movement stick in the tutorial drives the motion model itself.</summary>
    public void TutorialLeftJSMove(short nextRotate)
    {
        m_IsDragDirection = true;
        if (!m_isFiring && GunCount > 0 && m_autoSetting <= AUTO_FIRE)
        {
            SetDirectionAndNotify(nextRotate);
        }

        if (nextRotate != m_leftJoystickDirection || ServerNow - lastJoystickControl > TraceRefreshMs || isAZero())
        {
            m_leftJoystickDirection = nextRotate;
            InitAlength(speed, nextRotate);
            lastJoystickControl = ServerNow;
        }
    }

    /// <summary>The movement stick let go in the tutorial: the tank coasts to a stop.</summary>
    public void TutorialLeftJSEnd()
    {
        m_IsDragDirection = false;
        m_leftJoystickDirection = 0;
        AddVelocity(Vector2.Zero, true);
    }

    /// <summary>Turns the turret's wanted direction; the request leaves with the next send window.</summary>
    public void SetDirectionAndNotify(short nextRotate)
    {
        if (weapon is not null && (int)Normalise(weapon.EulerAngles.Z) != nextRotate)
        {
            Direction = nextRotate;
        }
    }

    /// <summary>
    /// Sends the direction when it changed since the last one sent. One held back by an awaited answer is tried
    /// again next time, so that the server does not keep the old aim until the turret turns once more.
    /// </summary>
    public void UploadMyDirection()
    {
        if (Direction != m_lastDirection
            && (Send(GameMessageFactory.Construct_DIRECTION_REQ(Direction)) || !AwaitingAnswer))
        {
            m_lastDirection = Direction;
        }
    }

    /// <summary>Every frame: the tank's looks, the paced requests, the deferred action and firing.</summary>
    public override void MyUpdate()
    {
        base.MyUpdate();
        m_moveMsgInterval += Time.DeltaTime;
        if (dead || Stun || Taunt)
        {
            return;
        }

        if (m_moveMsgInterval > MoveSendInterval && Store?.Gamestate == 1)
        {
            // A trace held back by an awaited answer stays for the next window: forgotten, it would leave the
            // tank on its old course until the held direction is next refreshed.
            if (m_moveMsg is { } trace && (Send(trace) || !AwaitingAnswer))
            {
                m_moveMsg = null;
            }

            UploadMyDirection();
            m_moveMsgInterval = 0;
        }

        if (livingStatus < STATE_DEAD)
        {
            var next = m_nextEvent;
            m_nextEvent = null;
            if (m_isControlable)
            {
                next?.Invoke();
            }
        }

        FireStep();
    }

    /// <summary>A push re-sends the held direction on the next frame, since the server's trace ends with it.</summary>
    public override void AddVelocity(Vector2 vout, bool clearPath)
    {
        if (m_IsDragDirection)
        {
            m_moveMsgInterval = MoveSendInterval;
            m_moveMsg = GameMessageFactory.Construct_MOVETRACE_REQ(m_leftJoystickDirection);
        }

        if (car is not null)
        {
            car.AddVelocity(vout, clearPath);
        }
        else
        {
            base.AddVelocity(vout, clearPath);
        }
    }

    public override bool isAZero() => car?.isAZero() ?? base.isAZero();

    /// <summary>In a live battle the server's direction does not turn the local turret; in a replay it does.</summary>
    public override void setDirection(short dir)
    {
        if (SceneModule.m_instance?.BattleOrReplay == 1)
        {
            Direction = dir;
        }
    }

    private bool Send(Message message) => Client?.Send(message, false) ?? false;

    private GameClient? Client => m_client ?? GlobalManage.m_globaManage?.GameClient;

    /// <summary>Whether the game client holds requests back until an awaited answer comes.</summary>
    private bool AwaitingAnswer => Client?.NeedWaitWindow() ?? false;

    private static float Normalise(float degrees) => ((degrees % 360) + 360) % 360;

    private static long ServerNow => TimeHelp.s_serverCurrentTime;

    private static DataEnvironment? Store => DataEnvironment.m_instance;

    private static bool IsTutorial => Store?.isTutorial() ?? false;

    private static IControlScreens? Screens => ControlScreens.Current;
}
