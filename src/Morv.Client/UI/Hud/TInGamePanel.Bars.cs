/*
 * Ties battle objects to their floating bars and keeps the minimap's marks. A bar is stored in its
 * object's m_hud, subscribed to that object's hit-point events and placed under m_HudParent, where
 * a UIFollowTarget tracks the object. Minimap marks live under mini/mini/obj and are named by
 * object id; that name is the only key by which AddTurret, DelTurrets and BaseAttacked find them,
 * so renaming a mark or moving the layer breaks all three.
 */
using System.Globalization;
using Morv.Client.Battle;
using Morv.Client.Battle.Markers;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>The floating bars over players and monsters, and the minimap with its turrets and bases.</summary>
public sealed partial class TInGamePanel
{
    /// <summary>Side of the minimap picture in pixels.</summary>
    public const int MiniMapPixels = 256;

    /// <summary>A player's bar, made once per player and reused when it enters view again.</summary>
    public Node? CreateHeroHudInfo(PlayerRole hero, sbyte camp, bool self)
    {
        Create();
        var bar = hero.m_hud ?? TInGamePanelLayout.HeroBar();
        hero.m_hud = bar;
        var people = bar.Require<PeopleHudManager>();
        people.isHeroHud = true;
        Follow(bar, hero);
        // A reused bar passes through here again, so earlier handlers are cleared first; otherwise
        // += would add a second SetHp for the same bar.
        hero.ClearEvent();
        hero.HPChangeEvent += people.SetHp;
        hero.TotalHPChangeEvent += people.SetTotalHP;
        // Names are plain text: another player's name never becomes markup or a format.
        TUIManage.PUTStringOnText(people.m_heroName, hero.lolName, true);
        // Only the low byte of the nation code picks the flag, so 0x0105 looks up nation 5; an
        // unknown nation gives a null code.
        bar.Child("name/flag").Require<FlagImage>().Code =
            StartMenu.nationMap.TryGetValue((byte)(hero.NationCode & 0xff), out var nation) ? nation.ab : null;
        bar.SetActive(!IsTutorial);
        bar.Name = hero.id.ToString(CultureInfo.InvariantCulture) + "heroHUD";
        hero.SetTotalHp(hero.totalHP);
        hero.SetHp(hero.hp);
        // Draws the bar directly, whether or not the two setters above raise their events: 30 of
        // 120 hit points gives a quarter of the full width.
        people.SetHp(hero.hp, hero.totalHP);
        people.SetMsg("");
        return bar;
    }

    public Node? CreateMonsterHud(LivingObject monster, sbyte camp, bool self)
    {
        Create();
        var bar = monster.m_hud ?? TInGamePanelLayout.MonsterBar();
        var people = bar.Require<PeopleHudManager>();
        monster.ClearEvent();
        monster.HPChangeEvent += people.SetHp;
        monster.TotalHPChangeEvent += people.SetTotalHP;
        Follow(bar, monster);
        if (people.m_hpBar is { } hpBar)
        {
            // The fill takes its colour from the camp on each call, so a reused bar follows a
            // change of side.
            hpBar.Color = PlayerRole.GetCampColor(camp);
        }

        monster.m_hud = bar;
        bar.SetActive(true);
        monster.SetHp(monster.hp);
        people.SetHp(monster.hp, monster.totalHP);
        return bar;
    }

    private void Follow(Node bar, LivingObject target)
    {
        var follow = bar.Require<UIFollowTarget>();
        // Prefers the object's HudInfo child as anchor and falls back to its own node; a missing
        // or destroyed node leaves no target, which also disables following below.
        follow.target = target.Node is { IsDestroyed: false } ? target.Node.Find("HudInfo") ?? target.Node : null;
        follow.gameCamera = Camera.Main;
        // A reused bar whose last target was gone was switched off; a new target brings it back.
        follow.Enabled = follow.target is not null;
        bar.SetParent(m_HudParent);
        bar.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Narrows the interface's Monster to the public method taking any LivingObject; the call binds
    /// to that method, not back to this explicit member.
    /// </summary>
    Node? IInGamePanel.CreateMonsterHud(Monster monster, sbyte camp, bool self) => CreateMonsterHud(monster, camp, self);

    /// <summary>
    /// A dead object's bar is left as it is; for a living one this shows the bar, or hides it
    /// during the tutorial.
    /// </summary>
    public void ShowHudInfo(LivingObject lo)
    {
        if (!lo.dead)
        {
            lo.m_hud?.SetActive(!IsTutorial);
        }
    }

    public void ClearHudInfo()
    {
        // Iterates over a copy, because destroying children may change the list being walked. The
        // FPS node shares this parent and must survive.
        foreach (var child in m_HudParent?.Children.ToArray() ?? [])
        {
            if (child.Name != "FPS")
            {
                child.Destroy();
            }
        }
    }

    /// <summary>The minimap camera draws into one lasting picture, which the minimap shows.</summary>
    public void setMiniMapCamera(Node? camera)
    {
        // Created once and kept, so a later camera draws into the same picture; a null camera or a
        // node without a Camera leaves the earlier wiring alone.
        miniMapRT ??= new RenderTexture(MiniMapPixels, MiniMapPixels);
        if (camera?.GetComponent<Camera>() is { } cam)
        {
            cam.TargetTexture = miniMapRT;
        }
    }

    public void ZoomMiniMap(Node mini)
    {
        var image = mini.Require<Widget>();
        float target;
        // With unspent skill points the map may only go to its small size of 180, and a map
        // already there stays put. Otherwise it toggles: a width above 200 shrinks to 180,
        // anything else grows to 400.
        if (Tank?.UnallocatedSkillPoint > 0)
        {
            if (Math.Abs(image.Size.X - 180) < 0.5f)
            {
                return;
            }

            target = 180;
        }
        else
        {
            target = image.Size.X > 200 ? 180 : 400;
        }

        var obj = mini.Child("obj");
        Tweening.To(() => image.Size, v =>
        {
            image.Size = v;
            // Marks are placed in the units of a 180-wide map, so their layer scales with the
            // width: at 400 the factor is about 2.22.
            obj.LocalScale = new Vector3(v.X / 180, v.X / 180, 1);
        }, new Vector2(target, target), 0.3f).SetEase(Ease.OutBack).LinkTo(mini);
    }

    public void AddTurret(byte monsterType, short id, float x, float y, SKColor myColor)
    {
        var layer = C("mini/mini/obj");
        var name = id.ToString(CultureInfo.InvariantCulture);
        // An id already on the map keeps its first mark, with its position and colour unchanged.
        if (layer.Find(name) is not null)
        {
            return;
        }

        var mark = monsterType == 5 ? TInGamePanelLayout.BaseMark() : TInGamePanelLayout.TurretMark();
        mark.Name = name;
        mark.SetParent(layer);
        mark.LocalScale = Vector3.One;
        // Scales battle coordinates to map units per axis; without a store they are used unscaled.
        var ratio = Store?.Location.MiniMapRatio ?? Vector2.One;
        mark.LocalPosition = new Vector3(ratio.X * x, ratio.Y * y, 0);
        mark.Require<Image>().Color = myColor;
        mark.Child("i").Require<Image>().Color = myColor;
    }

    public void DelTurrets(IEnumerable<short> ids)
    {
        foreach (var id in ids)
        {
            if (Node.Find("mini/mini/obj/" + id.ToString(CultureInfo.InvariantCulture)) is { } mark)
            {
                // Detached before being destroyed, so a lookup by name misses it at once and the
                // same id can be added again.
                mark.SetParent(null);
                mark.Destroy();
            }

            // Runs for each id, even one that has no mark on the map.
            HudServices.Controls?.RemoveTurret(id);
        }
    }

    public void BaseAttacked(int basementId)
    {
        if (Node.Find("mini/mini/obj/" + basementId.ToString(CultureInfo.InvariantCulture)) is not { } mark)
        {
            return;
        }

        // Plays three overlapping pulses, 0.3 s apart. The last frame, for example, appears at 0.6
        // s, shrinks from 200 to 50 between 0.7 and 1.45 s, and is hidden at 1.7 s.
        var sequence = Tweening.Sequence().LinkTo(mark);
        for (var f = 0; f < 3; f++)
        {
            var frame = mark.Child(f.ToString(CultureInfo.InvariantCulture));
            var widget = frame.Require<Widget>();
            sequence.InsertCallback(0.3f * f, () =>
            {
                frame.SetActive(true);
                // The size is reset here because an earlier run leaves the frame at 50.
                widget.Size = new Vector2(200, 200);
            });
            sequence.Insert(0.3f * f + 0.1f, Tweening.To(() => widget.Size, v => widget.Size = v, new Vector2(50, 50), 0.75f).SetEase(Ease.InOutQuad));
            sequence.InsertCallback(0.3f * f + 1.1f, () => frame.SetActive(false));
        }
    }

    /// <summary>
    /// Draws no number itself: it plays the hit reactions, and only when viewID is the currently
    /// viewed shooter. Types 0 to 2 flash the target, type 4 spawns an effect, and types 3 and 5
    /// pass the check but do nothing.
    /// </summary>
    public void ShowFloatNumber(byte targetType, int targetId, int number, byte numberType, int skillID, int viewID)
    {
        if (numberType > 5 || viewID != SceneModule.currentShootPID || Store is not { } store)
        {
            return;
        }

        LivingObject? target = targetType switch
        {
            0 => store.PlayerManager.GetLivingById(targetId),
            1 or 5 or 8 => store.MonsterManager.GetLivingById(targetId),
            _ => null,
        };
        if (target is null)
        {
            return;
        }

        // The viewed shooter does not flash when it is itself the target.
        if (numberType <= 2 && target.id != SceneModule.currentShootPID)
        {
            target.ShowHurtFlush(0);
        }

        if (numberType == 4 && target.Node is { IsDestroyed: false })
        {
            // The effect appears at the HurtPoint child, or at the node's own position if there is
            // none.
            var at = target.Node.Find("HurtPoint")?.Position ?? target.Node.Position;
            Battle.Effects.ResourceManager.m_instance?.InitEffectObj("TARGETEFFECTSUMMONED23", at, Vector3.Zero, null);
        }
    }
}
