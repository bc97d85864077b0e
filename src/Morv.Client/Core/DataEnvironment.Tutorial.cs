namespace Morv.Client.Core;

/// <summary>The offline tutorial's values that the store holds for the battle.</summary>
public sealed partial class DataEnvironment
{
    public const int AIM_ID = 30;
    public const int ENEMY_ID = 100;
    public const int SKILLBALLID = 40;

    /// <summary>Seconds between the tutorial's hints.</summary>
    public float interval = 0.5f;

    /// <summary>Seconds of a hint's move.</summary>
    public float transTime = 0.3f;

    /// <summary>Seconds of a slow hint's move.</summary>
    public float slowTrans = 0.5f;

    /// <summary>Where the tutorial's target stands, in world units.</summary>
    public Vector2[] tutorial_pos = [new(6, 0), new(4, 4)];

    /// <summary>The move stick's directions shown: right, then right and up.</summary>
    public Vector3[] js_pos = [new(1, 0, 0), new(0.7f, 0.7f, 0)];

    /// <summary>The fire stick's directions shown: up, left, down, down.</summary>
    public Vector3[] fire_pos = [new(0, 1, 0), new(-1, 0, 0), new(0, -1, 0), new(0, -1, 0)];

    /// <summary>Where the cloud is parked out of sight.</summary>
    public Vector2 cloudPos = new(100000, 100000);

    /// <summary>The tutorial's current phrase and step.</summary>
    public int tutorial_phrase;

    public int tutorial_step;
}
