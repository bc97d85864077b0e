using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>What a tank does in the battle's object life: its face, its death, its skin and the fields the server changes.</summary>
public partial class PlayerRole
{
    /// <summary>Name of the child that holds the skin.</summary>
    public const string SkinChild = "skin";

    /// <summary>Name of the child that holds the enclosing effect.</summary>
    public const string EncloseChild = "enclose";

    /// <summary>The face's key (the body's child name and the clip prefix) used when a class is unknown.</summary>
    public const string FallbackFaceKey = "0";

    /// <summary>Camp colours of camps 0 to 3; any other camp is red.</summary>
    private static readonly SKColor[] CampColours =
    [
        new(0xE8, 0x4A, 0x4A), new(0x3D, 0x8B, 0xE8), new(0x4C, 0xC2, 0x5A), new(0xA0, 0x5C, 0xE0),
    ];

    /// <summary>The tank class whose body is shown.</summary>
    public int faceCareer = -1;

    /// <summary>The key of the shown tank class, or <see cref="FallbackFaceKey"/>.</summary>
    public string FaceKey { get; private set; } = FallbackFaceKey;

    /// <summary>The colour of a camp; a camp outside 0 to 3 gets the red one.</summary>
    public static SKColor GetCampColor(sbyte camp) => camp is >= 0 and < 4 ? CampColours[camp] : CampColours[0];

    /// <summary>Shows the body of a tank class; an unknown class keeps the plain body and is logged.</summary>
    public virtual void tankFace(int career)
    {
        faceCareer = career;
        var careers = CareerManage.instance.Careers;
        if (career >= 0 && career < careers.Length && careers[career] is { Key: { Length: > 0 } key })
        {
            FaceKey = key;
            return;
        }

        ClientLog.Warning($"player {id}: tank class {career} is unknown; shown with the plain body");
        FaceKey = FallbackFaceKey;
    }

    /// <summary>Switches the auto-aim laser off.</summary>
    public virtual void CloseAutoAimLaser()
    {
    }

    /// <summary>Sets the enclosing effect's bits.</summary>
    public virtual void SetEncloseEffect(sbyte value, float until) => encloseEffect = value;

    /// <summary>Shows the wrecked face.</summary>
    public virtual void SetDeadFace() => Looks?.ShowDeadFace();

    /// <summary>A tank shows or hides its skin with the rest of what hangs on it.</summary>
    public override void AttachedDisplay(bool show)
    {
        if (HasNode && Node.Find(SkinChild) is { } skin)
        {
            skin.SetActive(show);
        }

        if (show)
        {
            m_hud?.SetActive(true);
            if (transformType >= 0)
            {
                SetTransformType(transformType);
            }
        }

        base.AttachedDisplay(show);
    }

    /// <summary>
    /// A tank dies by a sequence: unless it died while entering view it first grows, then its clips stop, its body and
    /// every child hide and the wrecked face shows; beside it the tank fades.
    /// </summary>
    protected override void PlayDeath(bool aroundChangeDead)
    {
        var sequence = Tweening.Sequence().SetId(TweenId);
        if (!aroundChangeDead)
        {
            sequence.Append(Node.ScaleTo(2, DeathSeconds));
        }

        sequence.AppendCallback(DeathAction);
        FadeTo(0, Node, DeathSeconds);
    }

    private void DeathAction()
    {
        m_action?.PlayEmpty();
        Node.Find(FaceKey)?.SetActive(false);
        foreach (var child in Node.Children)
        {
            child.SetActive(false);
        }

        SetDeadFace();
    }

    /// <summary>
    /// The fields a tank shares with the other living objects: dead, camp, hit points, maximum, visibility, direction
    /// and level. A value of the wrong type is skipped.
    /// </summary>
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
            case (GameConfig.SpriteConstant.AROUND_MARK_HP, int newHp):
                SetHp(newHp);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_TOTAL_HP, int total):
                SetTotalHp(total);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_INVISIBLE, sbyte visible):
                SetInvisible(visible, 0, false);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_DIRECTION, _) when int.TryParse(value.ToString(), out var direction):
                setDirection((short)direction);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_LEVEL, sbyte newLevel):
                SetLevel((byte)newLevel);
                break;
        }
    }

    /// <summary>The tank stops its clips, returns its skin and leaves its grass.</summary>
    protected override void LeavePlayerLife()
    {
        m_action?.PlayEmpty();
        if (HasNode && Node.Find(SkinChild) is { Children.Count: > 0 } skin)
        {
            Effects.ResourceManager.Despawn(skin.Children[0], 0);
        }

        LeaveGrass();
    }

    /// <summary>Switches the weapon's effect; the looks draw it.</summary>
    public virtual void SetWeaponEffect(int effect)
    {
    }

    /// <summary>Attaches an effect by catalogue key to one of the tank's effect hooks; the looks draw it.</summary>
    public virtual void AttachEffect(string key, int hookType)
    {
    }

    /// <summary>A tank's hurt: a short flash of its body.</summary>
    public override void HurtColor() => ShowHurtFlush(0);

    /// <summary>Back from the pool: no bush, no class, no skin of the last player.</summary>
    protected override void ResetLife()
    {
        base.ResetLife();
        faceCareer = -1;
        FaceKey = FallbackFaceKey;
        CurSkinId = -1;
        if (HasNode && Node.Find(SkinChild) is { } skin)
        {
            foreach (var worn in skin.Children.ToArray())
            {
                Effects.ResourceManager.m_instance?.DespawnObj(worn, 0);
            }
        }
    }
}
