using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Widgets;

/// <summary>Jitters its object: one move at a time to a random local place, each over a random time.</summary>
public sealed class ShakingEffect : Component
{
    /// <summary>The least and the most of x, of y and of the seconds of one move.</summary>
    public Vector2 ShakeRangeX;
    public Vector2 ShakeRangeY;
    public Vector2 ShakeTime;
    public bool control;

    /// <summary>The random source; tests give their own.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void Update()
    {
        if (control)
        {
            return;
        }

        control = true;
        var to = new Vector3(Between(ShakeRangeX), Between(ShakeRangeY), 0);
        Node.LocalMoveTo(to, Between(ShakeTime)).SetId(Node.Name).LinkTo(Node).OnComplete(() => control = false);
    }

    protected override void OnDisable()
    {
        Tweening.Kill(Node.Name);
        control = false;
    }

    private float Between(Vector2 range) => range.X + (float)Random.NextDouble() * (range.Y - range.X);
}
