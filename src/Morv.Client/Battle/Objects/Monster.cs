using Morv.Client.Core;
using Morv.Engine.Drawing;
using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>A monster or box the server spawns, and the base of turrets, auto guns, skill balls and vehicles.</summary>
public partial class Monster : LivingObject
{
    /// <summary>Scale of a monster at level 45.</summary>
    private const float MaxLevelScale = 2;

    /// <summary>Highest level.</summary>
    private const int MaxLevel = 45;

    public string key = "";
    public bool isHeroDummy;
    public byte quality;
    public byte articleMark;
    public string triggerKey = "";

    /// <summary>The template number.</summary>
    public byte monsterType;

    /// <summary>Stored on entering, not read.</summary>
    public short attackRange;

    /// <summary>The owning player of a turret.</summary>
    public short MasterId;

    /// <summary>A monster keeps its component through the pool; its template holds it.</summary>
    public Monster() => DestroyWhenRemoveFromManager = false;

    public byte MonsterType { get => monsterType; set => monsterType = value; }

    public override byte GetClassType() => MONSTER;

    protected override void Start()
    {
        base.Start();
        RememberTemplateChildren();
        myColor = SKColors.White;
        InitRender();
    }

    public override void InitRender() => render = Node.GetComponent<Renderer>();

    public override bool isBuilding() => category is 0 or 3 or 5;

    public override void MyUpdate() => RecoverFaceColor();

    /// <summary>The main sprite turns red and fades back.</summary>
    public override void HurtColor()
    {
        if (render is not null)
        {
            render.Tint = SKColors.Red.WithAlpha(render.Tint.Alpha);
        }
    }

    /// <summary>Level 1 has scale 1 and level 45 scale 2, in a straight line.</summary>
    public override void SetLevel(byte value)
    {
        level = value;
        if (HasNode)
        {
            Node.LocalScale = new Vector3(GetLevelScale(1, MaxLevelScale, value));
        }
    }

    /// <summary>From <paramref name="min"/> at level 1 to <paramref name="max"/> at level 45, clamped.</summary>
    public static float GetLevelScale(float min, float max, int level) =>
        min + (max - min) * Math.Clamp((level - 1) / (float)(MaxLevel - 1), 0, 1);

    public override void SetDead(bool value, bool aroundChangeDead)
    {
        base.SetDead(value, aroundChangeDead);
        if (!value && HasNode)
        {
            render ??= Node.GetComponent<Renderer>();
            if (render is not null)
            {
                render.Tint = myColor;
            }

            ResetColor(null);
        }
    }

    /// <summary>The fields the server changes on monsters; others, and values of another type, are ignored.</summary>
    public override void SetAroundFIeldValue(int fieldId, object value)
    {
        switch (fieldId, value)
        {
            case (GameConfig.SpriteConstant.AROUND_MARK_DEAD, bool isDead):
                SetDead(isDead, false);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_CAMP, _) when sbyte.TryParse(value.ToString(), out var newCamp):
                camp = newCamp;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_ENCLOSE_EFFECT, _) when sbyte.TryParse(value.ToString(), out var enclose):
                SetEncloseEffect(enclose, 0);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_HP, int newHp):
                SetHp(newHp);
                if (hp > 0 && hp < totalHP)
                {
                    m_hud?.SetActive(true);
                }

                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_TOTAL_HP, int total):
                totalHP = total;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_INVISIBLE, sbyte visible):
                Invisible = visible;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_JUMP, List<short> bounce):
                BunceBullet(bounce);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_DIRECTION, _) when int.TryParse(value.ToString(), out var direction):
                Direction = (short)direction;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_FORCE, List<short> { Count: >= 2 } force):
                AddVelocity(new Vector2(force[0] / 100f, force[1] / 100f), false);
                break;
        }
    }
}
