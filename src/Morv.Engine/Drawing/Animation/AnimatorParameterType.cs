namespace Morv.Engine.Drawing.Animation;

/// <summary>The kind of a parameter of an animation state machine.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition using it resets.</summary>
    Trigger,
}
