namespace Morv.Engine.Tweens;

/// <summary>The easing curves that the game's animations use, from a plain line to overshooting and bouncing ones.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    InOutQuart,
    InQuint,
    InExpo,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    InOutElastic,
}
