using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Map;

/// <summary>One strip of the survive mode's fog: the rectangle it covers, map units.</summary>
public sealed class Cloud : Component
{
    // The rectangle's centre.
    public float x;
    public float y;

    // Its width and height; zero while the strip is not needed.
    public float w;
    public float h;
}
