/*
 * Mirrors the skill slots in slotIcons, where entry i belongs to the node "skill" + i: 0 is an
 * empty slot, a positive value an icon ready to cast, a negative value the same icon draining
 * after its cast. InitSkillSlots and AddSlot create the slots, and UpdateSlot skips list positions
 * that have no slot yet. From the server's list, UpdateSlot arms slots through ShowIcon and
 * empties them through ReleaseSlot. Between the two, a tap (Cast) or a stick release
 * (StickRelease) passes the slot to Drain. Replays and the tutorial take branches of their own
 * along this path.
 */
using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>The skill-slot bar: the server's slot list mirrored, casting, cooldown masks and the bar's growth.</summary>
public sealed partial class TInGamePanel
{
    private Node Bar => C("slot");

    private Node SlotNode(int pos) => Bar.Child("skill" + pos.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Looks up by the positive icon number, so callers holding a slotIcons entry strip its sign
    /// first. The result is null without a Store.
    /// </summary>
    private static SelfSkill? SkillOf(int icon) => Store?.ActiveSkillManager.GetSelfSkillWithIcon(icon);

    /// <summary>
    /// The last slot counts as 110 wide whatever the spacing: 3 slots at a spacing of 110 give 110
    /// * 2 + 110 = 330.
    /// </summary>
    public static float GetSlotWidht(int n, int slotWidth = 110) => slotWidth * (n - 1) + 110;

    /// <summary>The bar's scale so that it fits between its place and the screen's edge.</summary>
    public float SlotScale(Node bar, int n)
    {
        // Twice the bar's distance from the centre is taken off the screen width, and the bar
        // shrinks into what remains. With width 1000, X at 300 and five slots of 110, a is 600 and
        // b is 550; 1150 exceeds 1000, so the scale is 400 / 550, about 0.73.
        var a = 2 * Math.Abs(bar.LocalPosition.X);
        var b = GetSlotWidht(n, slotWidth);
        return a + b > width ? (width - a) / b : 1;
    }

    private void SizeBar(int n) => Bar.Require<Widget>().Size = new Vector2(GetSlotWidht(n, slotWidth), 80);

    /// <summary>
    /// Returns the created node, or null when nothing was created: on a refresh, which empties the
    /// slot instead, or when the slot exists. Callers have to handle null.
    /// </summary>
    public Node? NewSlot(int pos, bool refresh)
    {
        if (refresh)
        {
            ReleaseSlot(pos, false, true);
            return null;
        }

        if (Bar.Find("skill" + pos.ToString(CultureInfo.InvariantCulture)) is not null)
        {
            return null;
        }

        var slot = slotTemplate();
        slot.Name = "skill" + pos.ToString(CultureInfo.InvariantCulture);
        slot.SetParent(Bar);
        // Slots run leftwards from the bar's origin: at a spacing of 110, slot 2 sits at X = -220.
        slot.LocalPosition = new Vector3(-pos * slotWidth, 0, 0);
        slot.LocalScale = Vector3.One;
        // Appends rather than inserts, so slots have to be created in rising order without gaps
        // for the index in slotIcons to equal pos.
        slotIcons.Add(0);
        return slot;
    }

    public void InitAddSlotBtn(bool tutorial) =>
        C("slot/addslot").Require<Button>().SetAction(tutorial ? ShowTutorialAddSlot : ShowAddSlotPanel);

    public void InitSkillSlots(int slotNum)
    {
        // The bar holds at most ten slots, whatever count a battle's location brings.
        slotNum = Math.Clamp(slotNum, 0, MAX_SLOT_NUM);
        // Cleared together with the nodes below, because NewSlot appends one entry for each slot
        // it creates.
        slotIcons.Clear();
        foreach (var old in Bar.Children.Where(c => c.Name.StartsWith("skill", StringComparison.Ordinal)).ToArray())
        {
            // A battle starts with fresh slots; the last battle's would keep their icons.
            old.SetParent(null);
            // The node is already detached here, so NewSlot's search by name under the bar can't
            // find it and skip creating its replacement. The loop runs over an array copy because
            // detaching changes the bar's children.
            old.Destroy();
        }

        // Size and scale are worked out for at least one slot, so a count of 0 can't give a zero
        // width, by which SlotScale might divide.
        SizeBar(Math.Max(slotNum, 1));
        Bar.LocalScale = new Vector3(SlotScale(Bar, Math.Max(slotNum, 1)));
        Bar.LocalPosition = Bar.LocalPosition with { Y = -height / 2f + 80 };
        for (var pos = 0; pos < slotNum; pos++)
        {
            NewSlot(pos, false);
        }

        var add = C("slot/addslot");
        var full = slotNum >= MAX_SLOT_NUM;
        add.Child("add").SetActive(!full);
        add.Child("max").SetActive(full);
        add.Child("max").LocalScale = Vector3.One;
        add.Require<Button>().Interactable = !full;
        PlaceAddButton(slotNum);
    }

    /// <summary>The add button sits left of the last slot.</summary>
    private void PlaceAddButton(int slots) => C("slot/addslot").LocalPosition = new Vector3(-slots * slotWidth + 20, 0, 0);

    /// <summary>The server granted <paramref name="slot"/> slots in all: the new ones grow in one after the other.</summary>
    public void AddSlot(int slot)
    {
        // A grant beyond ten slots is a grant of all ten.
        slot = Math.Min(slot, MAX_SLOT_NUM);
        var profile = Store?.GetSummoner();
        // The profile's count takes precedence; the local list stands in when there is no profile.
        var have = profile?.slotNum ?? slotIcons.Count;
        if (have >= slot)
        {
            return;
        }

        if (!IsTutorial)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_gotslot, "have", slot, true);
        }

        var add = C("slot/addslot");
        add.Require<Button>().Interactable = true;
        var sequence = Tweening.Sequence().LinkTo(Node);
        // The slots are created at once but grow in turn: Append starts a step and the Joins run
        // beside it. Going from 2 to 4 slots at a spacing of 110, the bar widens to 330 and then
        // 440 while the add button slides to -310 and then -420.
        for (var i = have; i < slot; i++)
        {
            var created = NewSlot(i, false);
            created?.LocalScale = Vector3.Zero;
            var n = i + 1;
            var bar = Bar.Require<Widget>();
            sequence.Append(Tweening.To(() => bar.Size, v => bar.Size = v, new Vector2(GetSlotWidht(n, slotWidth), 80), slotChange).SetEase(Ease.OutBack));
            if (created is not null)
            {
                sequence.Join(created.ZoomTo(1, slotChange).SetEase(Ease.OutBack));
            }

            sequence.Join(Bar.ZoomTo(SlotScale(Bar, n), slotChange));
            sequence.Join(add.SlideX(-n * slotWidth + 20, slotChange));
        }

        // Written before the animation has played, so a repeated grant of the same count returns
        // early at the check above.
        profile?.slotNum = slot;
        if (slot >= MAX_SLOT_NUM)
        {
            // Runs after the last slot has grown. It swaps the plus for the "max" sign, which then
            // shrinks from triple size, and disables the button that was enabled at the start.
            sequence.AppendCallback(() =>
            {
                add.Child("add").SetActive(false);
                add.Child("max").SetActive(true);
                add.Child("max").LocalScale = new Vector3(3);
                add.Require<Button>().Interactable = false;
            });
            sequence.Append(add.Child("max").ZoomTo(1, slotChange).SetEase(Ease.OutBack));
        }
    }

    /// <summary>The server's slot list (one entry per slot), or none when the tank died or the panel closes.</summary>
    public void UpdateSlot(IReadOnlyList<sbyte>? skills)
    {
        if (skills is null)
        {
            EmptyAllSlots();
            return;
        }

        if (skills.Count == 0)
        {
            if (IsReplay)
            {
                for (var pos = 0; pos < slotIcons.Count; pos++)
                {
                    ReleaseSlot(pos, true, false);
                }
            }

            return;
        }

        if (skills.Count == 1 && skills[0] != 0)
        {
            PunchPlusOne();
        }

        for (var i = 0; i < skills.Count && i < slotIcons.Count; i++)
        {
            var s = skills[i];
            var c = slotIcons[i];
            if (s < 0)
            {
                // A negative entry ends a skill. If icon 5 was cast, the slot holds -5 and the
                // server's -5 releases it; a slot still holding 5 is released by -5 in a replay,
                // where no local cast has flipped the sign.
                if (c == s || (c == -s && IsReplay))
                {
                    Tweening.Kill("cd" + i.ToString(CultureInfo.InvariantCulture));
                    ReleaseSlot(i, false, false);
                }
            }
            else if (s > 0)
            {
                // An occupied slot keeps its state. ShowIcon has to come before the mask, since it
                // writes the slot's iconId; the mask follows if the icon's table entry is above
                // zero.
                if (c == 0 && ShowIcon(s, i) >= 0 && Cooldown(s) > 0)
                {
                    ShowSlotMusk(s, true);
                }
            }
            else if (c != 0)
            {
                ClientLog.Error("服务器说这里是空的，这里应该就是空的");
            }
        }

        if (IsReplay && slotIcons.Count > skills.Count)
        {
            for (var pos = 0; pos < slotIcons.Count; pos++)
            {
                // Compares by value, not by position: with slots 5, -7, 3 and a list of just 5,
                // the last two are released.
                if (!skills.Contains(slotIcons[pos]))
                {
                    ReleaseSlot(pos, false, false);
                }
            }
        }
    }

    private void EmptyAllSlots()
    {
        for (var pos = 0; pos < slotIcons.Count; pos++)
        {
            Tweening.Kill("cd" + pos.ToString(CultureInfo.InvariantCulture));
            ReleaseSlot(pos, true, false);
        }

        Array.Clear(coolDownTable);
        var sequence = Tweening.Sequence().LinkTo(Node);
        // Waits out the 0.5 s in which released icons swell and fade, so the bar slides away after
        // they are gone.
        sequence.AppendInterval(0.5f);
        sequence.Append(Bar.SlideY(-height / 2f - 200, 0.5f).SetEase(Ease.InBack));
        sequence.OnComplete(CloseSkillDesc);
    }

    public void ShowSlot() => Bar.SlideY(-height / 2f + 80, 0.4f);

    /// <summary>The cooldown left of an icon; an icon beyond the table has none.</summary>
    private float Cooldown(int icon) => icon >= 0 && icon < coolDownTable.Length ? coolDownTable[icon] : 0;

    /// <summary>
    /// Arms an empty slot and returns pos, or -1 if the slot is taken. pos must be an existing
    /// index, as the list is read without a range check.
    /// </summary>
    public int ShowIcon(sbyte iconid, int pos)
    {
        var skill = SkillOf(iconid);
        if (!IsTutorial && skill is not null)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_getSkill, "skill", skill.Id, true);
        }

        if (slotIcons[pos] != 0)
        {
            ClientLog.Warning("----------there shoud be at least one empty slot");
            return -1;
        }

        var slot = SlotNode(pos);
        var icon = slot.Child("icon");
        icon.SetActive(true);
        icon.LocalScale = Vector3.Zero;
        var image = icon.Require<Image>();
        image.Picture = Art.Icons.IconPainter.Get("skill/" + iconid.ToString(CultureInfo.InvariantCulture), 64, UiCanvas.PixelsPerUnit).Image;
        image.FillAmount = 1;
        image.Color = SkiaSharp.SKColors.White;
        var firework = iconid == SelfSkill.SKILL_ICON_FIREWORK && !IsReplay;
        icon.ZoomTo(firework ? 0.8f : 1, 0.4f).SetEase(Ease.OutBack);
        slotIcons[pos] = iconid;
        slot.Require<SkillMusk>().iconId = iconid;
        var button = slot.Require<Button>();
        button.SetAction(() => Cast(pos));
        if (firework)
        {
            // The firework is aimed rather than tapped, so the stick takes over from the button
            // until ReleaseSlot or StickRelease switches them back.
            button.Interactable = false;
            var stick = slot.Require<Stick>();
            stick.Enabled = true;
            slot.Child("bg").SetActive(true);
            // The stick aims the tank's arrow and casts on release; the slot drains only after a cast.
            var forward = slot.GetComponent<Battle.Controls.FixedJoystick>() ?? slot.AddComponent<Battle.Controls.FixedJoystick>();
            forward.JoyStickType = Battle.Objects.PlayControl.JOYSTICK_AIM;
            forward.target = Tank;
            // Carries the slot's position, as Cast does for SelfSkillCast, not the skill's own id.
            forward.skillid = (short)pos;
            forward.action = StickReleasers(pos);
        }

        // The flag sits on the skill object, so a second slot with the same skill doesn't open the
        // description again.
        if (skill is { showDesc: false })
        {
            skill.showDesc = true;
            ShowSkillDesc(iconid, iconid, skill.EffectRange);
            if (!(firework && IsTutorial))
            {
                ShowHand(slot.Child("hand"), SkiaSharp.SKColors.White, true);
            }
            else if (Store?.tutorial_phrase == 1 && midTip is not null)
            {
                midTip.SetActive(true);
                midTip.Position = slot.Position + new Vector3(0, 100, 0);
                // The tip above the slot says how to aim; the box would lie under it.
                CloseSkillDesc();
            }
        }

        return pos;
    }

    /// <summary>
    /// One delegate per position, reused across battles. It captures the position and not a node,
    /// so it still works after InitSkillSlots has replaced the slots.
    /// </summary>
    private readonly Dictionary<int, Action> _stickReleasers = [];

    private Action StickReleasers(int pos)
    {
        if (!_stickReleasers.TryGetValue(pos, out var action))
        {
            action = () => StickRelease(pos);
            _stickReleasers[pos] = action;
        }

        return action;
    }

    private void Cast(int pos)
    {
        var icon = Math.Abs((int)slotIcons[pos]);
        if (IsTutorial)
        {
            if (Tank is { } tank && SkillOf(icon) is { } skill)
            {
                HudServices.TutorialFire?.Invoke(tank, skill);
            }
        }
        else if (HudServices.Controls is { } controls)
        {
            controls.SelfSkillCast((short)pos, false);
        }
        else
        {
            ClientLog.Warning("no controls to cast the skill of slot " + pos.ToString(CultureInfo.InvariantCulture));
        }

        var slot = SlotNode(pos);
        // Drops the tap action so that a draining slot can't be cast again; ShowIcon sets a new
        // one.
        slot.Require<Button>().SetAction(null);
        Drain(pos);
        CloseHand(slot.Child("hand"));
    }

    private void Drain(int pos)
    {
        var icon = Math.Abs((int)slotIcons[pos]);
        var skill = SkillOf(icon);
        if (skill is null || skill.EffectType <= 0)
        {
            // A skill without a lasting effect leaves its slot at once.
            ReleaseSlot(pos, false, false);
            return;
        }

        var slot = SlotNode(pos);
        slot.Require<SkillMusk>().InSlotCD = true;
        // The minus sign marks the slot as draining but still occupied. With icon 5 and EffectType
        // 3 the entry becomes -5 and the picture empties over 3.5 s.
        slotIcons[pos] = (sbyte)-icon;
        ShowSlotMusk(icon, true);
        var image = slot.Child("icon").Require<Image>();
        var tween = Tweening.To(() => image.FillAmount, v => image.FillAmount = v, 0, skill.EffectType + 0.5f)
            .SetEase(Ease.InQuad).SetId("cd" + pos.ToString(CultureInfo.InvariantCulture)).LinkTo(slot);
        if (IsTutorial)
        {
            // In the tutorial the end of the tween frees the slot; otherwise it stays negative
            // until UpdateSlot or EmptyAllSlots releases it.
            tween.OnComplete(() => ReleaseSlot(pos, false, false));
        }
    }

    private void StickRelease(int pos)
    {
        var slot = SlotNode(pos);
        // The background is shown while a firework is armed, and a draining entry is negative, so
        // a repeated release stops here.
        if (!slot.Child("bg").ActiveSelf || slotIcons[pos] <= 0)
        {
            return;
        }

        slot.Require<Button>().SetAction(null);
        slot.Child("icon").LocalScale = Vector3.One;
        Drain(pos);
        CloseHand(slot.Child("hand"));
        slot.Require<Button>().Interactable = true;
        slot.Require<Stick>().Enabled = false;
        slot.Child("bg").SetActive(false);
    }

    /// <summary>
    /// dead fades the icon out instead of removing it at once; batchRefresh leaves out the mask's
    /// dismissal. A position outside the list is ignored.
    /// </summary>
    public void ReleaseSlot(int pos, bool dead, bool batchRefresh)
    {
        if (pos < 0 || pos >= slotIcons.Count)
        {
            return;
        }

        var slot = SlotNode(pos);
        var musk = slot.Require<SkillMusk>();
        if (!batchRefresh)
        {
            // Has to read the icon before the entry is zeroed below, without the sign a draining
            // slot carries.
            musk.DissmissMusk(Math.Abs((int)slotIcons[pos]));
        }

        slotIcons[pos] = 0;
        musk.iconId = 0;
        var icon = slot.Child("icon");
        var image = icon.Require<Image>();
        if (dead && icon.ActiveSelf)
        {
            icon.ZoomTo(2, 0.5f).SetEase(Ease.OutQuad).LinkTo(icon);
            Tweening.To(() => image.Color.Alpha / 255f, a => image.Color = image.Color.WithAlpha((byte)(a * 255)), 0, 0.5f)
                .SetEase(Ease.OutQuad).OnComplete(() => RemoveIconImg(icon)).LinkTo(icon);
        }
        else
        {
            RemoveIconImg(icon);
        }

        // Has an effect just when the hand is pointing at this slot; CloseHand compares the node
        // with the current target.
        CloseHand(slot.Child("hand"));
        var button = slot.Require<Button>();
        button.Interactable = true;
        slot.Require<Stick>().Enabled = false;
        slot.Child("bg").SetActive(false);
        button.SetAction(null);
    }

    private static void RemoveIconImg(Node icon)
    {
        // Undoes what the drain and the fade changed (fill, colour, scale), so the next icon
        // starts from a full, opaque picture.
        var image = icon.Require<Image>();
        image.Picture = null;
        image.FillAmount = 1;
        image.Color = SkiaSharp.SKColors.White;
        icon.LocalScale = Vector3.One;
        icon.SetActive(false);
    }

    /// <summary>Masks (or unmasks) every slot of a skill; masking restarts its cooldown.</summary>
    public void ShowSlotMusk(int iconid, bool show)
    {
        Broadcast.Send(Node, show ? "ShowMusk" : "DissmissMusk", iconid);
        if (show)
        {
            if (iconid >= coolDownTable.Length)
            {
                // The table is indexed by icon and grows on demand: icon 12 with a table of 8
                // resizes it to 13. iconid must not be negative when masking.
                Array.Resize(ref coolDownTable, iconid + 1);
            }

            coolDownTable[iconid] = SkillOf(iconid)?.AnimationClipTime ?? 0;
            PunchPlusOne();
        }
    }

    private void PunchPlusOne()
    {
        // The plus sign wiggles as a hint while the bar has exactly one slot.
        if (slotIcons.Count != 1)
        {
            return;
        }

        var plus = C("slot/addslot/add/plus");
        plus.PunchRotation(new Vector3(0, 0, 15), 1.5f, 4, 1).OnComplete(() => plus.LocalEulerAngles = Vector3.Zero);
    }

    public bool IsInCD(int skillIndex) => skillIndex != -1 && skillIndex >= 0 && skillIndex < skillCDFlags.Length && skillCDFlags[skillIndex];

    /// <summary>
    /// Keeps the sign, so a draining slot gives a negative icon; 0 means an empty slot or a
    /// position outside the list.
    /// </summary>
    public int GetSlotIcon(int pos) => pos >= 0 && pos < slotIcons.Count ? slotIcons[pos] : 0;
}
