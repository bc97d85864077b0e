using Morv.Engine.Tweens;

namespace Morv.Engine.Scenes;

/// <summary>The runtime's tweens: moved on once a frame, after the routines and before the late callbacks.</summary>
public sealed partial class Runtime
{
    public TweenRunner Tweens { get; } = new();

    partial void StepTweens() => Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
}
