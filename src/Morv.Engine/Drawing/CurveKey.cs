namespace Morv.Engine.Drawing;

/// <summary>A value of a curve at a time.</summary>
public readonly record struct CurveKey(float Time, float Value);
