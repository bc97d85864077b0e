using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>A battle object with hit points, level, camp, speed and visibility.</summary>
public abstract partial class LivingObject : MovingObject
{
    public short id;

    /// <summary>Display name.</summary>
    public string lolName = "";

    /// <summary>Move speed in world units per second; written through <see cref="SetSpeed"/>.</summary>
    public float speed;

    public sbyte camp;
    public int hp;
    public int totalHP;
    public int mp;
    public int totalMP;
    public int aura;
    public byte level;
    public bool dead;
    public sbyte encloseEffect;
    public short headEffect;

    /// <summary>The 8-bit bullet counter.</summary>
    public sbyte bulletId;

    /// <summary>0 while the object lives; set when the object is activated.</summary>
    public int livingStatus;

    private short m_direction;

    /// <summary>Raised with the new level when the level is set.</summary>
    public event Action<byte>? LevelChangeEvent;

    /// <summary>The level; setting it tells the subscribers.</summary>
    public byte Level
    {
        get => level;
        set
        {
            level = value;
            LevelChangeEvent?.Invoke(value);
        }
    }

    /// <summary>Weapon direction in whole degrees counter-clockwise from the x axis.</summary>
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

    /// <summary>Stores the move speed; a negative one is also reported, since the server never sends one.</summary>
    public void SetSpeed(float value)
    {
        if (value < 0)
        {
            ClientLog.Debug("speed error");
        }

        speed = value;
    }


    /// <summary>Raised when the object has left its registry and so the battle.</summary>
    public event Action<LivingObject>? LeftBattle;

    /// <summary>Called when the object's registry removes it: the object leaves the battle.</summary>
    public virtual void LeaveBattle() => LeftBattle?.Invoke(this);

    /// <summary>The animation component on the object's own node, looked up when the object is activated.</summary>
    public Component? Animation { get; protected set; }

    /// <summary>Finds the object's animation component; none by default, a battle object with one overrides this.</summary>
    protected virtual Component? FindAnimation() => null;

    /// <summary>When the object is activated it lives again and looks for its animation.</summary>
    protected override void OnEnable()
    {
        livingStatus = 0;
        Animation = FindAnimation();
    }

    /// <summary>Every fixed step.</summary>
    protected override void FixedUpdate() => Character_Move();

    /// <summary>Every frame: the per-frame step.</summary>
    protected override void Update() => MyUpdate();

    /// <summary>The per-frame step; a subclass with its own per-frame step replaces it.</summary>
    public virtual void MyUpdate()
    {
    }
}
