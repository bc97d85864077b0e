using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>
/// Knocks a node's position, scale or rotation by a vector and lets it swing back and forth to rest where it
/// started. <c>vibrato</c> is the number of swings; <c>elasticity</c> (0…1) is how far each swing goes back past
/// the start, relative to the forward swing.
/// </summary>
public sealed class PunchTween : Tweener
{
    private readonly Node _node;
    private readonly NodeProperty _property;
    private readonly Vector3 _punch;
    private readonly float _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTween(Node node, NodeProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration, node, null)
    {
        _node = node;
        _property = property;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0, 1);
        Ease = Ease.Linear;
    }

    /// <summary>The offset from the start at linear progress t: a sine of the given swings, fading to nothing at the end.</summary>
    internal static Vector3 Offset(Vector3 punch, float vibrato, float elasticity, float t)
    {
        if (t <= 0 || t >= 1)
        {
            return Vector3.Zero;
        }

        var wave = MathF.Sin(2 * MathF.PI * vibrato * t);
        if (wave < 0)
        {
            wave *= elasticity;
        }

        return punch * ((1 - t) * wave);
    }

    protected override void Begin() => _start = NodeTween.Read(_node, _property);

    protected override void Apply(float eased) =>
        NodeTween.Write(_node, _property, _start + Offset(_punch, _vibrato, _elasticity, eased));
}
