namespace Morv.Engine.Drawing.Animation;

/// <summary>A value that holds from its time (seconds into the clip) until the next key: a sprite or an activity.</summary>
public readonly record struct StepKey(float Time, object? Value);
