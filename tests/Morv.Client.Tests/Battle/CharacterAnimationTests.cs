/*
 * Drives CharacterAnimation on hand-made battle objects and reads back state names, node scales,
 * velocities and child visibility. A play call picks the state or clip, and the frames run after
 * it let the machine advance, pose the children and fire clip events; names, velocities and
 * toggled children are read without waiting for a frame. Shots also reach past the animation:
 * PlayAnimationAndEffect changes the velocity of the object that fired, or of its master when an
 * auto gun fires.
 */
using System.Numerics;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Drawing.Animation;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>The animation of battle objects: states of the body's machine, a shot's pushes and reveal, and the clip events.</summary>
[Collection(CoreState.Name)]
public sealed class CharacterAnimationTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static T Make<T>(float x = 0, float y = 0, string name = "thing")
        where T : LivingObject, new()
    {
        // Unlike BattleWorld.Make, this puts the node in the persistent scene, where the frames
        // the tests run reach its components.
        var node = Runtime.Current.Scenes.Persistent.Add(name);
        node.Position = new Vector3(x, y, 0);
        return node.AddComponent<T>();
    }

    [Theory]
    [InlineData(-2, "2Run")]
    [InlineData(2, "2Run")]
    [InlineData(0, "0Run")]
    public void The_run_state_is_named_by_the_size_of_the_run_motion(sbyte motion, string state)
    {
        var monster = Make<Monster>();
        var animation = monster.Node.AddComponent<CharacterAnimation>();
        monster.RunMotionIndex = motion;
        animation.PlayRunClip();
        // The sign is dropped from the name, so -2 and 2 share one state; of these rows only 0
        // counts as simple running.
        Assert.Equal(state, animation.m_currentAnimateName);
        Assert.Equal(state == "0Run", animation.IsSimpleRunning());
        BattleWorld.RunFrames(2);
        // Noted after two frames, so a restart by the second call would set the time back and one
        // more frame would not carry it past this value.
        var time = animation.Machine().GetCurrentState().Time;
        animation.PlayRunClip();
        BattleWorld.RunFrames(1);
        Assert.True(animation.Machine().GetCurrentState().Time > time, "a run already playing is not started again");
    }

    [Fact]
    public void A_tank_dies_into_its_dead_pose_and_one_already_dead_jumps_there()
    {
        var tank = Make<PlayerRole>();
        var animation = tank.Node.AddComponent<CharacterAnimation>();
        // The dead pose scales this child, found under the face key, so the hierarchy must exist
        // before the clip plays.
        var hull = tank.Node.AddChild(tank.FaceKey).AddChild(CharacterClips.HullGroup);
        animation.PlayIdleClip();
        Assert.Equal(tank.FaceKey + "Idle", animation.Clip);
        // With true the tank goes straight to the dead pose, which shows on the hull as a scale of
        // 0.85 once a frame has run.
        animation.PlayDeadClip(true);
        BattleWorld.RunFrames(1);
        Assert.Equal(("IsDead", 0.85f), (animation.Clip, hull.LocalScale.X));
        animation.PlayEmpty();
        BattleWorld.RunFrames(1);
        // The empty state must undo the pose, or a tank used again would keep its shrunken hull.
        Assert.Equal(1, hull.LocalScale.X);
        Assert.True(animation.HasAction("Skill3"));
        Assert.False(animation.HasAction("nothing"));
        animation.MyCrossFade("nothing");
        BattleWorld.RunFrames(1);
        // Clip reports the name asked for even though HasAction denies it, so Clip alone does not
        // prove that a state exists.
        Assert.Equal("nothing", animation.Clip);
    }

    [Fact]
    public void An_auto_guns_shot_turns_the_gun_and_pushes_and_reveals_its_master()
    {
        _world.Store.Gamestate = 1;
        var master = Make<PlayerRole>(0, 0, "master");
        // The master is hidden first, so that the shot has something to reveal.
        master.SetInvisible(GameConfig.VISIBLE_NO, 0, true);
        var gun = Make<AutoGun>(1, 0, "gun");
        gun.Master = master;
        var animation = gun.Node.AddComponent<CharacterAnimation>();
        var skill = new LineEffectSkill { Number = 0, shootForce = 2 };

        // Fired 0.5 to the left of where the gun is shown, towards +y: kicked back along -y and nudged left.
        animation.PlayAnimationAndEffect(skill, new Vector3(0.5f, 0, 0), 90, "autoAttack", gun);
        Assert.Equal((short)90, gun.Direction);
        // The gun itself gets no velocity, as both pushes go to its master.
        Assert.Equal(Vector2.Zero, gun.v);
        // The nudge is the firing point less the gun's position, 0.5 - 1 = -0.5; the recoil is the
        // shoot force of 2 turned against the 90 degree shot, giving -2 along y.
        Assert.Equal(-0.5f, master.v.X, 4);
        Assert.Equal(-2f, master.v.Y, 4);
        Assert.True(master.VisibleUntil > Time.Now, "the master shows for a moment");

        // Without recoil the nudge alone moves the shown object.
        var still = Make<Monster>(0, 0, "still");
        // This object is no auto gun, so the nudge (0, 1) - (0, 0) lands on the object itself.
        still.Node.AddComponent<CharacterAnimation>().PlayAnimationAndEffect(new LineEffectSkill(), new Vector3(0, 1, 0), 0, "Idle", still);
        Assert.Equal(new Vector2(0, 1), still.v);
    }

    [Fact]
    public void Clip_events_toggle_the_named_children_and_show_the_run_hook()
    {
        var node = Runtime.Current.Scenes.Persistent.Add("body");
        var animation = node.AddComponent<CharacterAnimation>();
        var fire = node.AddChild("fx").AddChild("fire");
        var smoke = node.AddChild("smoke");
        fire.SetActive(false);
        smoke.SetActive(false);
        // The dollar sign separates child paths, and a slash steps down into a nested child.
        animation.PlayOrStopAnimationEffect("fx/fire$smoke");
        Assert.True(fire.ActiveSelf && smoke.ActiveSelf);
        Assert.Equal(["fx/fire", "smoke"], animation.effectPaths);
        animation.PlayOrStopAnimationEffect("fx/fire$smoke");
        Assert.False(fire.ActiveSelf || smoke.ActiveSelf);
        // The list holds the paths switched on, so the second call with the same text must empty
        // it as well as hide the children.
        Assert.Empty(animation.effectPaths);

        animation.runEffectHook = node.AddChild("dust");
        animation.runEffectHook.SetActive(false);
        var controller = new AnimatorController("events");
        // The event names its method as text and fires 0.05 seconds into the clip.
        controller.AddLayer("Base").AddState("go", new AnimationClip("go", 0.1f).AddEvent(0.05f, nameof(CharacterAnimation.RunEffect)));
        node.AddComponent<Animator>().Controller = controller;
        animation.Playidle("go");
        // Eight frames are about 0.13 seconds, well past the event's time.
        BattleWorld.RunFrames(8);
        Assert.True(animation.runEffectHook.ActiveSelf);
    }
}
