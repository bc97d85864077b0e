using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>A battle object with hit points, level, camp, speed and visibility, kept in a registry by its id.</summary>
public abstract partial class LivingObject : MovingObject, IComparable<LivingObject>
{
    // Class codes, also the object types on the wire.
    public const byte PLAYER = 0;
    public const byte MONSTER = 1;
    public const byte ENTITY_SUMMONED = 2;
    public const byte EFFECT_SUMMONED = 3;
    public const byte ENTITY_EFFECT = 4;
    public const byte SUMMONED_MONSTER = 5;
    public const byte AUTO_GUN = 6;
    public const byte SKILLBALL = 7;
    public const byte TURRET = 8;
    public const byte SYSTEM_KILLER = 20;

    // Living states.
    public const int STATE_STAND = 0;
    public const int STATE_MOVE = 1;
    public const int STATE_DEAD = 2;
    public const int STATE_CAST = 3;
    public const int STATE_PLAYER_CAST_2 = 4;
    public const int STATE_PLAYER_THROW = 5;

    // Bullet states.
    public const int STATE_EFFECT_MOVE = 0;
    public const int STATE_EFFECT_EXPLODE = 1;

    /// <summary>Marks a position that is not set.</summary>
    public static readonly Vector2 vectorNull = new(1000, 1000);

    public short id;

    /// <summary>Display name (players); shown as plain text.</summary>
    public string lolName = "";

    /// <summary>Steady speed, world units per second; written through <see cref="SetSpeed"/>.</summary>
    public float speed;

    /// <summary>The part that turns toward <see cref="Direction"/>.</summary>
    public Node? weapon;

    /// <summary>The mount of the auto guns.</summary>
    public Node? auto;

    /// <summary>Destroy instead of pooling when the registry removes the object.</summary>
    public bool DestroyWhenRemoveFromManager = true;

    /// <summary>The main sprite.</summary>
    public Renderer? render;

    /// <summary>The object's own colour.</summary>
    public SKColor myColor = SKColors.White;

    public sbyte camp;

    /// <summary>The grass patch the object stands in, 0 for none.</summary>
    public sbyte grassid;

    private short m_direction;

    /// <summary>Facing of the auto guns, degrees.</summary>
    public short AutoDirection;

    /// <summary>Set by a field change; this object's bullets bounce off walls.</summary>
    public bool onBasketBall;

    /// <summary>The object's HUD marker, made by the interface root.</summary>
    public Node? m_hud;

    /// <summary>The animation driver, taken when the object first runs.</summary>
    public ICharacterAnimation? m_action;

    public Vector2 m_targetPosition = vectorNull;
    public Vector2 m_srcPosition = vectorNull;

    public int hp;
    public int totalHP;
    public int TotalHPMisc;
    public int mp;
    public int totalMP;

    /// <summary>1 to 45.</summary>
    public byte level = 1;

    /// <summary>Bullet speed, world units per second.</summary>
    public float BulletSpeed;

    public bool dead;

    /// <summary>Mark for the sweep after a reconnection.</summary>
    public bool ReconnectAndStay;

    /// <summary>Current transformation, -1 for none.</summary>
    public sbyte transformType = -1;

    public bool IsTransform;

    /// <summary>Radius in which the object is hit, world units.</summary>
    public float hurtRange;

    private sbyte runMotionIndex;

    /// <summary>Counter of this object's bullets.</summary>
    public sbyte bulletId;

    /// <summary>Building category; no message sets it.</summary>
    public byte category;

    /// <summary>Id of the player a connecting effect points to.</summary>
    public int ConnectPlayerId;

    // Attached effects, as bit sets.
    public int aura;
    public int Aura2;
    public sbyte encloseEffect;
    public int EncloseEffect2;
    public int EncloseEffect3;
    public int enhanceEffect;
    public short headEffect;
    public int HeadEffect2;
    public int HandEffect;
    public int HandEffect2;

    public int livingStatus;

    /// <summary>0 visible, 1 half-visible, 2 hidden.</summary>
    public sbyte Invisible;

    /// <summary>Engine time until which the object flashes visible; 0 for none.</summary>
    public float VisibleUntil;

    /// <summary>Current alpha.</summary>
    public float fadeValue = 1;

    /// <summary>Auto-aim mode of a player.</summary>
    public short AutoAimStatus;

    private bool m_MoveWithSkill;

    /// <summary>Last weapon angle, degrees.</summary>
    public float oldangle;

    /// <summary>Facing, whole degrees counter-clockwise from the x axis.</summary>
    public short Direction
    {
        get => m_direction;
        set => m_direction = value;
    }

    /// <summary>The bullet counter as the request senders read it.</summary>
    public sbyte BulletID
    {
        get => bulletId;
        set => bulletId = value;
    }

    public bool IsMoveWithSkill() => m_MoveWithSkill;

    public void SetMoveWithSkill(bool value) => m_MoveWithSkill = value;

    /// <summary>Writing 0 to an alive object outside a cast brings it back to its stand or run clip.</summary>
    public sbyte RunMotionIndex
    {
        get => runMotionIndex;
        set
        {
            runMotionIndex = value;
            if (value != 0 || livingStatus == STATE_CAST || dead)
            {
                return;
            }

            if (livingStatus == STATE_MOVE)
            {
                m_action?.PlayRun();
            }
            else
            {
                SetStateStand(false);
            }
        }
    }

    /// <summary>Stores the move speed; a negative one is stored too and reported.</summary>
    public void SetSpeed(float value)
    {
        if (value < 0)
        {
            ClientLog.Debug("speed error");
        }

        speed = value;
    }

    /// <summary>When the object's component is created it stands.</summary>
    protected override void Awake() => livingStatus = STATE_STAND;

    /// <summary>When it first runs, it takes its animation driver.</summary>
    protected override void Start() => TakeAnimation();

    /// <summary>Takes the animation driver on the object's own node, when it has one.</summary>
    protected void TakeAnimation() => m_action ??= Node.Components.OfType<ICharacterAnimation>().FirstOrDefault();

    /// <summary>Every fixed step.</summary>
    protected override void FixedUpdate() => Character_Move();

    /// <summary>Every frame: the per-frame step.</summary>
    protected override void Update() => MyUpdate();

    /// <summary>The per-frame step; a subclass with its own replaces it.</summary>
    public virtual void MyUpdate()
    {
    }

    /// <summary>Own class code minus the other's.</summary>
    public virtual int CompareTo(LivingObject? other) => other is null ? 1 : GetClassType() - other.GetClassType();

    /// <summary>Takes the main sprite; each class knows where it is.</summary>
    public virtual void InitRender()
    {
    }

    /// <summary>Leaves the grass the object stands in.</summary>
    public virtual void LeaveGrass()
    {
    }

    public virtual bool isBuilding() => false;

    /// <summary>Applies a field change the server reports for this object.</summary>
    public virtual void SetAroundFIeldValue(int fieldId, object value)
    {
    }

    /// <summary>The camp the other side of a two-camp battle; -10 for any other camp.</summary>
    public static sbyte GetEnemyCamp(sbyte myCamp) => myCamp switch
    {
        1 => 2,
        2 => 1,
        _ => -10,
    };

    /// <summary>Whether the object has a scene object (the profile and test doubles have none).</summary>
    protected bool HasNode => Node is not null && !Node.IsDestroyed;

    /// <summary>Whether the object stands in a scene.</summary>
    public bool HasSceneObject => HasNode;
}
