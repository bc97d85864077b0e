namespace Morv.Engine.Tweens;

/// <summary>How a path joins its waypoints: straight lines, or a smooth curve through every point.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}
