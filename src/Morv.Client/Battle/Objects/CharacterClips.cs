using System.Globalization;
using Morv.Engine.Drawing;
using Morv.Engine.Drawing.Animation;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// The animation state machines of battle objects, made once per body: a tank's states key its hull group (under
/// the child named after its class key), so that they never fight the turret's aim, the treads or the body's
/// transform; other objects have the same state names over clips that only mark time.
/// </summary>
public static class CharacterClips
{
    /// <summary>Name of the controller of objects that are not tanks.</summary>
    public const string PlainName = "plain";

    /// <summary>Run motions with a state of their own: "0Run" to "3Run".</summary>
    public const int RunStates = 4;

    /// <summary>Skill clips "Skill0" up to this id.</summary>
    public const int SkillStates = 16;

    /// <summary>The group of a tank's body that holds its hull picture, above the face the colours and skins read.</summary>
    public const string HullGroup = "face";

    /// <summary>How far the hull dips while it runs, world units.</summary>
    private const float RunBob = 0.025f;

    private static readonly Dictionary<string, AnimatorController> Made = [];

    static CharacterClips() => Runtime.Resetting += Made.Clear;

    /// <summary>The state machine of a tank of that class key.</summary>
    public static AnimatorController ForTank(string key)
    {
        if (Made.TryGetValue(key, out var found))
        {
            return found;
        }

        var hull = key + "/" + HullGroup;
        var controller = new AnimatorController(key);
        var layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("startstate", new AnimationClip("startstate", 0));
        layer.AddState(key + "Idle", new AnimationClip(key + "Idle", 1, loop: true));
        // The gun's recoil squashes the hull for a moment; the tutorial fires the same motion as "autoAttack".
        foreach (var attack in new[] { key + "attack", "autoAttack" })
        {
            layer.AddState(attack, new AnimationClip(attack, 0.18f)
                .Animate(hull, AnimatedProperty.ScaleX, new CurveKey(0, 1), new CurveKey(0.05f, 0.9f), new CurveKey(0.18f, 1))
                .Animate(hull, AnimatedProperty.ScaleY, new CurveKey(0, 1), new CurveKey(0.05f, 1.06f), new CurveKey(0.18f, 1)))
                .AddTransition(key + "Idle").AfterExitTime().FadeSeconds(0.05f);
        }
        for (var i = 0; i < RunStates; i++)
        {
            // Faster run motions rock the hull quicker.
            var period = 0.32f / (1 + (i * 0.35f));
            var name = i.ToString(CultureInfo.InvariantCulture) + "Run";
            layer.AddState(name, new AnimationClip(name, period, loop: true)
                .Animate(hull, AnimatedProperty.PositionY, new CurveKey(0, 0), new CurveKey(period / 2, -RunBob), new CurveKey(period, 0)));
        }

        layer.AddState("SecRun", new AnimationClip("SecRun", 0.2f, loop: true)
            .Animate(hull, AnimatedProperty.PositionY, new CurveKey(0, 0), new CurveKey(0.1f, -RunBob), new CurveKey(0.2f, 0)));
        layer.AddState("Show", new AnimationClip("Show", 1)
            .Animate(hull, AnimatedProperty.RotationZ, new CurveKey(0, 0), new CurveKey(1, 360)))
            .AddTransition(key + "Idle").AfterExitTime();
        AddShared(layer, hull);
        Made[key] = controller;
        return controller;
    }

    /// <summary>The state machine of a monster, turret weapon, auto gun or anything else without a hull group.</summary>
    public static AnimatorController Plain()
    {
        if (Made.TryGetValue(PlainName, out var found))
        {
            return found;
        }

        var controller = new AnimatorController(PlainName);
        var layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("startstate", new AnimationClip("startstate", 0));
        layer.AddState("Idle", new AnimationClip("Idle", 1, loop: true));
        layer.AddState("autoAttack", new AnimationClip("autoAttack", 0.2f)).AddTransition("Idle").AfterExitTime();
        for (var i = 0; i < RunStates; i++)
        {
            var name = i.ToString(CultureInfo.InvariantCulture) + "Run";
            layer.AddState(name, new AnimationClip(name, 0.5f, loop: true));
        }

        layer.AddState("SecRun", new AnimationClip("SecRun", 0.5f, loop: true));
        layer.AddState("Show", new AnimationClip("Show", 1)).AddTransition("Idle").AfterExitTime();
        AddShared(layer, null);
        Made[PlainName] = controller;
        return controller;
    }

    /// <summary>The states every body has: dying, lying dead and the skill clips.</summary>
    private static void AddShared(AnimatorLayer layer, string? hull)
    {
        var dead = new AnimationClip("Dead", 0.5f);
        var isDead = new AnimationClip("IsDead", 0);
        if (hull is not null)
        {
            // The hull sags as the tank dies and stays low.
            dead.Animate(hull, AnimatedProperty.ScaleX, new CurveKey(0, 1), new CurveKey(0.5f, 0.85f));
            dead.Animate(hull, AnimatedProperty.ScaleY, new CurveKey(0, 1), new CurveKey(0.5f, 0.85f));
            isDead.Animate(hull, AnimatedProperty.ScaleX, new CurveKey(0, 0.85f));
            isDead.Animate(hull, AnimatedProperty.ScaleY, new CurveKey(0, 0.85f));
        }

        layer.AddState("Dead", dead);
        layer.AddState("IsDead", isDead);
        var idle = layer.States.First(s => s.Name.EndsWith("Idle", StringComparison.Ordinal)).Name;
        for (var id = 0; id < SkillStates; id++)
        {
            var name = "Skill" + id.ToString(CultureInfo.InvariantCulture);
            var clip = new AnimationClip(name, 0.4f);
            if (hull is not null)
            {
                clip.Animate(hull, AnimatedProperty.ScaleX, new CurveKey(0, 1), new CurveKey(0.15f, 1.12f), new CurveKey(0.4f, 1));
                clip.Animate(hull, AnimatedProperty.ScaleY, new CurveKey(0, 1), new CurveKey(0.15f, 1.12f), new CurveKey(0.4f, 1));
            }

            layer.AddState(name, clip).AddTransition(idle).AfterExitTime();
        }
    }
}
