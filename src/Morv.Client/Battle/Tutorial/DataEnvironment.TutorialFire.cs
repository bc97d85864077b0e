/*
 * Runs the tutorial's shooting lessons as numbered steps. InitTutorial_Fire fixes a ring of points
 * around the tank, builds the objects of each step from it and starts step 0. NextTutorialFire
 * clears the field, plays the step's hints as a tween sequence and then queues its objects; once
 * the steps run out it cleans up and closes the tutorial. It must be called again to advance,
 * which ServerFire does from step 4 on. The state shared with the other tutorial code is
 * tutorial_phrase, tutorial_step, round and food.
 */
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Client.Core;

/// <summary>The tutorial's fire phase: targets on a ring around the tank, then an opponent for the firework.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Tween id of the fire phase's sequences.</summary>
    public const string FireSequenceId = "fire";

    /// <summary>The ring of firing targets, map units.</summary>
    public Vector2[] round = new Vector2[16];

    /// <summary>The objects entered by each fire step.</summary>
    public MonsterMeta[][] food = [];

    /// <summary>The fire phase: the ring and its objects are laid out, and the first step starts.</summary>
    public void InitTutorial_Fire()
    {
        // ServerFire reads phase 2 to choose the fire script's follow-up. The step starts at -1
        // because NextTutorialFire(true) raises it to 0.
        tutorial_phrase = 2;
        tutorial_step = -1;
        // The ring is laid out once and does not follow the tank later. Without a tank it is
        // centred on the origin.
        var p = ControlPlayer?.Node.Position ?? Vector3.Zero;
        round = RingAround(new Vector2(p.X, p.Y));
        food = Food(round);
        NextTutorialFire(true);
    }

    /// <summary>The ring of 16 points around a tank position (world units), in map units.</summary>
    public static Vector2[] RingAround(Vector2 tank)
    {
        var ring = new Vector2[16];
        for (var i = 0; i < ring.Length; i++)
        {
            // The division is on integers: i = 7 gives 210 - 9 = 201 degrees. The gap between
            // neighbours shrinks from 30 to 24 degrees, so the points run somewhat more than once
            // around.
            var angle = (30 * i - i * i / 5) * MathF.PI / 180;
            // Grows from 200 at i = 0 to 530 at i = 15, in map units (100 to a world unit), so the
            // ring is really a spiral.
            var radius = 200 + 22 * i;
            ring[i] = tank * 100 + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return ring;
    }

    private static MonsterMeta[][] Food(Vector2[] ring)
    {
        MonsterMeta At(byte type, short id, Vector2 p) => new() { MonsterType = type, Id = id, X = p.X, Y = p.Y };
        var all = new MonsterMeta[16];
        for (var k = 0; k < 16; k++)
        {
            // Types alternate between 0 and 1. Ids run 3 to 10 and then 13 to 20, leaving out 11
            // and 12, which the step before uses: k = 7 gives 10, k = 8 gives 13.
            all[k] = At((byte)(k % 2), (short)(k < 8 ? 3 + k : 5 + k), ring[k]);
        }

        // The index is the fire step, 0 to 5. The last two use ENEMY_ID because ServerFire looks
        // the opponent up by it, and TutorialFireBalls throws from the position in entry 5.
        return
        [
            [At(0, 0, ring[3])],
            [At(0, 1, ring[6])],
            [At(0, 2, ring[7]), At(0, 11, ring[12]), At(1, 12, ring[15])],
            all,
            [new MonsterMeta { MonsterType = 4, Id = ENEMY_ID, X = ring[7].X, Y = ring[7].Y, Camp = 0, Level = 15 }],
            [At(6, ENEMY_ID, ring[15])],
        ];
    }

    /// <summary>The next fire step (or, without <paramref name="goNext"/>, the same again with fresh objects).</summary>
    public void NextTutorialFire(bool goNext)
    {
        // With false the step number stays, and the same hints and objects are played again, as
        // after ServerFire kills the opponent.
        if (goNext)
        {
            tutorial_step += 1;
            Hud?.CloseMidTip2(tutorial_step);
        }

        var step = tutorial_step;
        if (ControlPlayer is { } own)
        {
            own.TutorialStep = step;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_fireTutorial + step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var s = Tweening.Sequence().SetId(FireSequenceId);
        var rightTip = Hud?.Tip("rightTip");
        var knob = rightTip?.Find(KnobPath);
        if (knob is not null)
        {
            knob.LocalPosition = Vector3.Zero;
        }

        if (step < food.Length)
        {
            // Clears at once, while the new objects enter later through the sequence and the
            // queue, so a repeated step does not meet its own old ids.
            MonsterManager.ClearLivingManager();
            if (step == 0)
            {
                s.AppendCallback(() =>
                {
                    rightTip?.SetActive(true);
                    Hud?.SetJoyStickActive(1, true, true);
                });
                s.AppendInterval(interval);
                if (rightTip is not null)
                {
                    s.Append(rightTip.ScaleTo(1, transTime).SetEase(Ease.OutBack));
                }

                s.AppendInterval(interval);
            }

            switch (step)
            {
                // The knob slides from the centre, where it was reset above, to show the aiming
                // direction.
                case 0 or 1:
                    if (knob is not null)
                    {
                        s.Append(knob.LocalMoveTo(fire_pos[step] * 30, slowTrans));
                    }

                    break;
                case 2:
                    if (rightTip is not null)
                    {
                        s.Append(rightTip.ScaleTo(0, transTime).SetEase(Ease.InBack));
                    }

                    s.AppendInterval(interval);
                    break;
                case 3:
                    var autoTip = Hud?.Tip("autoTip");
                    s.AppendCallback(() =>
                    {
                        Hud?.SetJoyStickActive(1, false, true);
                        autoTip?.SetActive(true);
                    });
                    s.AppendInterval(interval);
                    if (autoTip is not null)
                    {
                        s.Append(autoTip.RotateTo(Vector3.Zero, interval).SetEase(Ease.OutBack));
                    }

                    s.AppendInterval(1);
                    break;
                // Steps 4 and 5 have no hint of their own, just a three-second pause before the
                // opponent enters.
                default:
                    s.AppendInterval(3);
                    break;
            }

            // Picked now, because the callback runs later, when the step or the table may have
            // changed.
            var entries = food[step];
            s.AppendCallback(() => EnterMonster(entries));
            if (step == 3)
            {
                s.AppendInterval(1);
                s.AppendCallback(ShowAutoButton);
            }
            else if (step > 3)
            {
                s.AppendInterval(1);
                s.AppendCallback(() =>
                {
                    // Kept here as well as in the HUD: TutorialHudIcon falls back to it for slot 0
                    // when no slot icon is shown, so the skill can still be cast.
                    TutorialSlotIcon = skillIcons[2];
                    Hud?.UpdateSlot([skillIcons[2]]);
                    Hud?.ShowMidTip2();
                });
            }

            return;
        }

        Hud?.AutoFire(true);
        MyAnalytics.LogEvent(MyAnalytics.op_fireTutorial + "finish");
        ActiveSkillManager.CleanLineSkills();
        // Ends what is left of earlier steps without running their callbacks, so no late objects
        // or buttons appear. The closing sequence is made afterwards and carries no id, so this
        // does not touch it.
        Tweening.Complete(FireSequenceId, callbacks: false);
        ActiveSkillManager.CleanSelfSkills();
        var end = Tweening.Sequence();
        end.AppendInterval(1);
        if (rightTip is not null)
        {
            end.Append(rightTip.ScaleTo(0, transTime));
        }

        end.AppendInterval(transTime);
        end.AppendCallback(() => Hud?.SetJoyStickActive(1, false, true));
        end.AppendInterval(interval);
        end.AppendCallback(CloseTutorial);
    }

    /// <summary>The auto-fire button pops in; unless the tank already aims by itself, the hand points at it.</summary>
    private void ShowAutoButton()
    {
        if (Hud?.Tip("auto") is not { } auto)
        {
            return;
        }

        auto.SetActive(true);
        // Starts at five times its size and shrinks to normal in 0.4 seconds.
        auto.LocalScale = new Vector3(5, 5, 5);
        var pop = Tweening.Sequence().SetId(FireSequenceId);
        pop.Append(auto.ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
        pop.AppendInterval(1);
        pop.AppendCallback(() =>
        {
            // Checked 1.4 seconds after the pop starts, so a player who has switched to auto aim
            // by then gets no hand. A missing tank counts as not aiming by itself.
            if (ControlPlayer?.m_autoSetting != PlayControl.AUTO_AIM && auto.Find("hand") is { } hand)
            {
                hand.SetActive(true);
                Hud?.ShowHand(hand, SKColors.White);
            }
        });
    }

    /// <summary>
    /// Goes through the main-thread queue, so the objects enter after the tween callback has
    /// returned, not inside it.
    /// </summary>
    private void EnterMonster(MonsterMeta[] metas) => Queue(() => EnterNow(metas));

    /// <summary>The tutorial's end: the battle-end panel, or without a HUD the way back to the menu at once.</summary>
    private static void CloseTutorial()
    {
        if (Hud is { } hud)
        {
            hud.GetClosePanel();
        }
        else
        {
            Morv.Client.Battle.SceneModule.Back2StartMenu(true);
        }
    }
}
