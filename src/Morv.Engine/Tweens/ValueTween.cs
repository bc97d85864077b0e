using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>Tweens any value through a getter and a setter, such as a camera's size or an image's fill.</summary>
public sealed class ValueTween<T> : Tweener
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private readonly bool _hasStart;
    private T _start;

    /// <param name="lerp">Interpolates between two values; a static method, so that nothing is made per frame.</param>
    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Component? owner = null)
        : base(duration, null, owner)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        _start = default!;
    }

    /// <summary>A tween from a given start value, which does not read the current one.</summary>
    public ValueTween(T start, T end, float duration, Action<T> setter, Func<T, T, float, T> lerp, Component? owner = null)
        : this(() => start, setter, end, duration, lerp, owner)
    {
        _start = start;
        _hasStart = true;
    }

    protected override void Begin()
    {
        if (!_hasStart)
        {
            _start = _getter();
        }
    }

    protected override void Apply(float eased) => _setter(_lerp(_start, _end, eased));
}
