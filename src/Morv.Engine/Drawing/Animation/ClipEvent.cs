namespace Morv.Engine.Drawing.Animation;

/// <summary>An operation called by name on the animated node's components when the clip passes its time in seconds.</summary>
public readonly record struct ClipEvent(float Time, string Operation, object? Argument = null);
