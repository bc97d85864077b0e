namespace Morv.Engine.Drawing.Animation;

/// <summary>A state as it plays: its name, seconds since it started, its length and whether its clip loops.</summary>
public readonly record struct AnimatorStateInfo(string? Name, float Time, float Length, bool Loop)
{
    /// <summary>Time over length: 1 at the end of the first pass, growing past it while looping.</summary>
    public float NormalizedTime => Length <= 0 ? 1 : Time / Length;

    public bool IsName(string name) => Name == name;
}
