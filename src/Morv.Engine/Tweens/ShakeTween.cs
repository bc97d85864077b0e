using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>
/// Shakes a node's local position: it jumps between <c>vibrato</c> random offsets within the strength and comes back
/// to where it started. Each new direction turns from the opposite of the last by up to <c>randomness</c> degrees.
/// </summary>
public sealed class ShakeTween : Tweener
{
    private readonly Node _node;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly Random _random;
    private Vector3[] _points = [];
    private Vector3 _start;

    public ShakeTween(Node node, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, Random random)
        : base(duration, node, null)
    {
        _node = node;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0, 180);
        _fadeOut = fadeOut;
        _random = random;
        Ease = Ease.Linear;
    }

    protected override void Begin()
    {
        _start = _node.LocalPosition;
        _points = new Vector3[_vibrato + 2];
        var angle = (float)(_random.NextDouble() * 360);
        for (var i = 1; i <= _vibrato; i++)
        {
            var radians = angle * MathF.PI / 180f;
            var fade = _fadeOut ? 1f - ((i - 1f) / _vibrato) : 1f;
            _points[i] = new Vector3(MathF.Cos(radians) * _strength.X, MathF.Sin(radians) * _strength.Y, 0) * fade;
            angle += 180f + (float)((_random.NextDouble() * 2 - 1) * _randomness);
        }
    }

    protected override void Apply(float eased)
    {
        var t = Math.Clamp(eased, 0, 1) * (_points.Length - 1);
        var index = Math.Min((int)t, _points.Length - 2);
        var offset = TweenMath.Lerp(_points[index], _points[index + 1], t - index);
        _node.LocalPosition = _start + offset;
    }
}
