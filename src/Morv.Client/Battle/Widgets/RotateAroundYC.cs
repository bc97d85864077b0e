using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>Turns its object steadily about its vertical axis while running.</summary>
public sealed class RotateAroundYC : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeedDegree = 10;
    public bool running = true;

    protected override void Update()
    {
        if (running)
        {
            Node.LocalEulerAngles += new Vector3(0, (float)Time.DeltaTime * rotateSpeedDegree, 0);
        }
    }
}
