using Morv.Client.Art;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle.Objects;
using Morv.Engine.Drawing;
using Morv.Engine.Drawing.Animation;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The menu's decorative object: a tank that drives laps around the menu's background map.</summary>
public static class MenuTrailer
{
    /// <summary>The state the menu plays.</summary>
    public const string State = "trailer2";

    /// <summary>Seconds of one lap.</summary>
    public const float LapSeconds = 24f;

    /// <summary>Half the lap's width and height in world units; the menu camera shows about 9.6 by 5.4 either way.</summary>
    public const float HalfWidth = 7.2f;

    public const float HalfHeight = 3.9f;

    /// <summary>Sorting order of the tank: over the floor and its blocks.</summary>
    public const int Order = 5;

    /// <summary>The share of the lap the tank may start at, so that it never starts at the same corner.</summary>
    public const float FirstStart = 0.1f;

    public const float LastStart = 0.8f;

    /// <summary>Makes the object: a tank on a looping lap, its animation playing <see cref="State"/>.</summary>
    public static Node Build()
    {
        var trailer = new Node("trailer");
        var tank = trailer.AddChild("tank");
        tank.Smoothed = true;
        tank.Layer = GameConfig.LAYER_GAMEOBJECT;
        var body = TankBodies.ForIndex(0);
        TankLooks.Sprite(tank, TankPainter.Portrait(body, CampColors.Blue, Math.Max(1, Screen.Density)), Order);
        var animator = trailer.AddComponent<Animator>();
        animator.Controller = Controller();
        return trailer;
    }

    /// <summary>Plays the lap from a random point of it.</summary>
    public static void Play(Node trailer, Random? random = null)
    {
        if (trailer.GetComponent<Animator>() is not { } animator || !animator.HasState(0, State))
        {
            ClientLog.Warning($"{trailer.Path} has no animation state {State}");
            return;
        }

        var share = FirstStart + ((random ?? Random.Shared).NextSingle() * (LastStart - FirstStart));
        animator.Play(State, 0, share);
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("trailer");
        controller.AddLayer("Base").AddState(State, Lap());
        return controller;
    }

    /// <summary>
    /// Counter-clockwise round a rectangle: along the bottom to the right, up, back along the top and down, turning
    /// at each corner in a tenth of the side's time. The tank faces +x at no turn.
    /// </summary>
    private static AnimationClip Lap()
    {
        var (w, h) = (HalfWidth, HalfHeight);
        var sideX = LapSeconds * w / (2 * (w + h));
        var sideY = LapSeconds * h / (2 * (w + h));
        var t1 = sideX;
        var t2 = t1 + sideY;
        var t3 = t2 + sideX;
        var t4 = t3 + sideY;
        const float turn = 0.6f;
        return new AnimationClip(State, LapSeconds, loop: true)
            .Animate("tank", AnimatedProperty.PositionX, K(0, -w), K(t1, w), K(t2, w), K(t3, -w), K(t4, -w))
            .Animate("tank", AnimatedProperty.PositionY, K(0, -h), K(t1, -h), K(t2, h), K(t3, h), K(t4, -h))
            .Animate("tank", AnimatedProperty.RotationZ,
                K(0, 0), K(t1 - turn, 0), K(t1, 90), K(t2 - turn, 90), K(t2, 180), K(t3 - turn, 180), K(t3, 270),
                K(t4 - turn, 270), K(t4, 360));

        static CurveKey K(float time, float value) => new(time, value);
    }
}
