using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>A turret: it stands still, holds its aim while the server reports it firing, and looks about when idle.</summary>
public sealed class Turret : SummonedMonster
{
    /// <summary>Seconds after a shot before an idle turret may turn again.</summary>
    private const float ReadySeconds = 0.8f;

    /// <summary>The random turns and pauses; replaceable so that tests can fix them.</summary>
    public static Random Dice { get; set; } = new();

    /// <summary>Turn the feet and the face to a random angle when the turret first runs.</summary>
    public bool randAngel = true;

    public Node? feet;
    public Node? face;

    /// <summary>Seconds of stillness before the next look about.</summary>
    public int shakeTime = 5;

    public bool readyfire;

    /// <summary>The child carrying the warning ring.</summary>
    public const string WarnChild = "warn";

    public override byte GetClassType() => TURRET;

    protected override void Start()
    {
        base.Start();
        weapon = Node.Find("weapon");
        feet = Node.Find("feet");
        face = Node.Find("face");
        if (randAngel)
        {
            var angle = new Vector3(0, 0, Dice.Next(0, 360));
            if (feet is not null)
            {
                feet.LocalEulerAngles = angle;
            }

            if (face is not null)
            {
                face.LocalEulerAngles = angle;
            }
        }

        InitRender();
    }

    /// <summary>Dies as any object does, and its warning ring fades out.</summary>
    protected override void PlayDeath(bool aroundChangeDead)
    {
        base.PlayDeath(aroundChangeDead);
        Node.Find(WarnChild)?.GetComponent<Widgets.Circle>()?.Dead();
    }

    /// <summary>Resets the colours; the warning ring takes the own colour in the tutorial, else the friend or foe colour.</summary>
    public override void ResetColor(Node? mybody)
    {
        base.ResetColor(mybody);
        if (HasNode && Node.Find(WarnChild)?.GetComponent<Widgets.Circle>() is { } ring)
        {
            ring.SetColor(DataEnvironment.m_instance?.isTutorial() == true ? myColor
                : IsLocalCamp() ? Effects.MyColor.FriendColor : Effects.MyColor.EnemyColor);
        }
    }

    public override void InitRender() => render = Node.Find("face/face/c")?.GetComponent<Renderer>();

    /// <summary>Turrets are never pushed.</summary>
    public override void AddVelocity(Vector2 vout, bool clearPath)
    {
    }

    /// <summary>The owner's id shifted by 8 and the counter.</summary>
    public override short getInGameBullId() => NextBulletId(MasterId);

    public override void MyUpdate()
    {
        base.MyUpdate();
        var now = (float)Time.Now;
        if (now - lastFireTime > ReadySeconds && readyfire)
        {
            readyfire = false;
            if (DataEnvironment.m_instance?.isTutorial() == true && !dead)
            {
                var skill = DataEnvironment.m_instance.ActiveSkillManager.GetActiveSkillBySkillID(0);
                var from = weapon?.Find("0/AP0")?.Position ?? Node.Position;
                NetConsumersEvents(() => m_action?.PlayAnimationAndEffect(skill, from, Direction, "autoAttack", this));
            }
        }

        if (now - lastFireTime > shakeTime)
        {
            readyfire = true;
            Direction = (short)((Direction + Dice.Next(45, 315)) % 360);
            lastFireTime = now;
            shakeTime = Dice.Next(1, 4);
        }

        RecoverFaceColor();
    }

    private static void NetConsumersEvents(Action action)
    {
        if (Morv.Client.Net.NetConsumers.Events is { } queue)
        {
            queue.QueueEvent(action);
        }
        else
        {
            action();
        }
    }

    /// <summary>Back to fixed random turns.</summary>
    public static void ResetStatics() => Dice = new Random();
}
