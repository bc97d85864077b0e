using Morv.Client.Battle.Controls;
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

    /// <summary>The key of the first class, to which a tank changes without a transform.</summary>
    public const string BaseFaceKey = "base";

    /// <summary>The next body is swapped in at once instead of transformed into; the looks clear it.</summary>
    public bool SwitchBodyAtOnce { get; set; }

    /// <summary>The key of the shown tank class, or <see cref="FallbackFaceKey"/>.</summary>
    public string FaceKey { get; private set; } = FallbackFaceKey;

    /// <summary>
    /// The colour of a camp. Where every player fights alone (free-for-all, time attack, survive) the shown profile's
    /// camp is blue and every other red, as the tanks show them; elsewhere camps 0 to 3 have their own colours and any
    /// other camp the red one.
    /// </summary>
    public static SKColor GetCampColor(sbyte camp)
    {
        if (DataEnvironment.m_instance is { } store
            && store.GetGameMode() is GameConfig.MODE_CODE_FFA or GameConfig.MODE_CODE_TIME or GameConfig.MODE_CODE_SURVIVE)
        {
            return store.GetSummoner().camp == camp ? OwnColour : CampColours[0];
        }

        return camp is >= 0 and < 4 ? CampColours[camp] : CampColours[0];
    }

    /// <summary>The own side's colour where every player fights alone.</summary>
    private static SKColor OwnColour => CampColours[1];

    /// <summary>Shows the body of a tank class; an unknown class keeps the plain body and is logged.</summary>
    public virtual void tankFace(int career)
    {
        // Every class change takes the guns of the shown class away; the new body brings its own.
        CleanAutoGun();
        var careers = CareerManage.instance.Careers;
        var previous = faceCareer >= 0 && faceCareer < careers.Length ? careers[faceCareer] : null;
        faceCareer = career;
        if (career >= 0 && career < careers.Length && careers[career] is { Key: { Length: > 0 } key } next)
        {
            if (previous is not null)
            {
                if (key == BaseFaceKey || goldRevive)
                {
                    // Back to the first class, or right after an instant revival: the body swaps without a transform.
                    SwitchBodyAtOnce = true;
                    goldRevive = false;
                }
                else if (previous.Upgrade is { Length: > 0 } && previous != next && this is PlayControl)
                {
                    // The own tank turned into a new class: the offer of its next upgrade, when its level allows one.
                    ControlScreens.Current?.ShowUpTank(level, career);
                }
            }

            FaceKey = key;
            return;
        }

        ClientLog.Warning($"player {id}: tank class {career} is unknown; shown with the plain body");
        FaceKey = FallbackFaceKey;
    }


    /// <summary>Sets the enclosing effect's bits.</summary>
    public virtual void SetEncloseEffect(sbyte value, float until) => base.SetEncloseEffect(value, 0);

    /// <summary>Shows the wrecked face.</summary>
    public virtual void SetDeadFace()
    {
        CleanAutoGun();
        Looks?.ShowDeadFace();
    }

    /// <summary>The marker goes back to the pool and the guns leave the registry.</summary>
    public override void CloseHud()
    {
        base.CloseHud();
        CleanAutoGun();
    }

    /// <summary>A tank shows or hides its skin with the rest of what hangs on it.</summary>
    public override void AttachedDisplay(bool show)
    {
        if (HasNode && Node.Find(SkinChild) is { } skin)
        {
            skin.SetActive(show);
        }

        // Hiding closes the hooks and parks the free one far away; showing opens them again, or effects sent later
        // would hang on a hidden hook.
        EffectHooks?.StopAllAroundFieldEffect(!show);
        if (show)
        {
            // As the HUD shows a marker: never a dead player's, and none in the tutorial.
            if (!dead)
            {
                m_hud?.SetActive(DataEnvironment.m_instance?.isTutorial() != true);
            }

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

    /// <summary>The tank stops its clips, returns its skin and leaves its grass.</summary>
    protected override void LeavePlayerLife()
    {
        m_action?.PlayEmpty();
        if (HasNode)
        {
            Node.GetComponent<Effects.LivingObjectEffectManager>()?.StopAllAroundFieldEffect(true);
        }

        if (HasNode && Node.Find(SkinChild) is { Children.Count: > 0 } skin)
        {
            Effects.ResourceManager.Despawn(skin.Children[0], 0);
        }

        LeaveGrass();
    }

    // Arguments of SetWeaponEffect.
    public const sbyte WEAPON_EFFECT_1_ON = 1;
    public const sbyte WEAPON_EFFECT_2_ON = 2;
    public const sbyte WEAPON_EFFECT_ALL_OFF = 0;
    public const sbyte WEAPON_EFFECT_1_OFF = -1;
    public const sbyte WEAPON_EFFECT_2_OFF = -2;

    /// <summary>Switches the weapon's effect; the bodies have none, so nothing changes.</summary>
    public virtual void SetWeaponEffect(int effect)
    {
    }

    /// <summary>Attaches an effect by catalogue key to one of the tank's effect hooks; only the enclose hook shows one.</summary>
    public virtual void AttachEffect(string key, int hookType) => EffectHooks?.AddAroundFieldEffectToLivingObject(hookType, key, false);

    /// <summary>A tank's hurt: a hidden or ghostly tank shows itself for half a second, any other flashes its body.</summary>
    public override void HurtColor()
    {
        if (Invisible != GameConfig.VISIBLE_YES)
        {
            FlashOut(HurtRevealSeconds);
            return;
        }

        ShowHurtFlush(0);
    }

    /// <summary>Seconds for which a hurt tank that is not fully visible shows itself.</summary>
    public const float HurtRevealSeconds = 0.5f;

    /// <summary>Scale of a tank at level 45; it grows from 1 at level 1.</summary>
    public const float MaxLevelScale = 2.5f;

    /// <summary>A tank grows with its level, from 1 at level 1 to 2.5 at level 45 and above.</summary>
    public override void SetLevel(byte value)
    {
        level = value;
        if (HasNode)
        {
            Node.LocalScale = new Vector3(Monster.GetLevelScale(1, MaxLevelScale, value));
        }
    }

    /// <summary>Back from the pool: no bush, no class, no skin of the last player.</summary>
    protected override void ResetLife()
    {
        base.ResetLife();
        CleanAutoGun();
        vehicleID = 0;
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
