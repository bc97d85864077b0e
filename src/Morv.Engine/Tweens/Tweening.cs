using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tweens;

/// <summary>Makes tweens and sequences on the current runtime, and pauses, completes or kills them by id.</summary>
public static class Tweening
{
    private static readonly Func<float, float, float, float> LerpFloat = TweenMath.Lerp;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = TweenMath.Lerp;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = TweenMath.Lerp;
    private static readonly Func<SKColor, SKColor, float, SKColor> LerpColor = TweenMath.Lerp;

    private static TweenRunner Runner => Runtime.Current.Tweens;

    /// <summary>A new, empty sequence that starts in the next frame.</summary>
    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <summary>Starts a tween made by hand, such as a <see cref="NodeTween"/>.</summary>
    public static T Start<T>(T tween)
        where T : Tween => Runner.Add(tween);

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.Add(new ValueTween<float>(getter, setter, end, duration, LerpFloat));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runner.Add(new ValueTween<Vector2>(getter, setter, end, duration, LerpVector2));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Runner.Add(new ValueTween<Vector3>(getter, setter, end, duration, LerpVector3));

    public static ValueTween<SKColor> To(Func<SKColor> getter, Action<SKColor> setter, SKColor end, float duration) =>
        Runner.Add(new ValueTween<SKColor>(getter, setter, end, duration, LerpColor));

    /// <summary>A number running from one value to another, handed to the setter at every change.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> setter) =>
        Runner.Add(new ValueTween<float>(from, to, duration, setter, LerpFloat));

    public static int Kill(string id, bool complete = false) => Runner.Kill(id, complete);

    public static int Complete(string id, bool callbacks = true) => Runner.Complete(id, callbacks);

    public static int Pause(string id) => Runner.Pause(id);

    public static int Play(string id) => Runner.Play(id);

    public static bool IsTweening(string id) => Runner.IsTweening(id);

    /// <summary>Kills every tween that acts on the node or on anything below it.</summary>
    public static int KillUnder(Node node) => Runner.KillUnder(node);
}
