using Morv.Client.Battle.Map;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// Keeps the main camera over the followed tank's drawn position, eases out the jump of a server correction and
/// lays the map out for the camera's new place every frame.
/// </summary>
public sealed class CSmoothFollow : Component, ICameraFollow
{
    /// <summary>The share of a correction that is still to follow, kept from one frame to the next.</summary>
    public const float SmoothFactor = 0.99f;

    /// <summary>A correction smaller than this, world units, ends the easing.</summary>
    public const float SmoothEnd = 0.05f;

    /// <summary>Camera distance in front of the battle plane, world units.</summary>
    public const float CameraZ = -10;

    public Node? target;
    public float XOffset;
    public float YOffset;
    public float ZOffset = CameraZ;
    public float XRotate;
    public float YRotate;
    public float ZRotate;
    public Vector3 delta;
    public bool isSmooth;
    public float smoothCount;

    private bool m_snapTarget;

    public Node? Target => target is { IsDestroyed: false } t ? t : null;

    private Vector3 Offset => new(XOffset, YOffset, ZOffset);

    private static int FollowedId => SceneModule.currentShootPID;

    /// <summary>Follows the target from now on, starting right over it.</summary>
    public void Follow(Node next)
    {
        target = next;
        StartFollow();
    }

    public void StartFollow()
    {
        if (Target is not { } t)
        {
            return;
        }

        t.Snap();
        Place(t.Position + Offset);
    }

    public void CutToTarget(Node nextTarget)
    {
        target = nextTarget;
        delta = Vector3.Zero;
        isSmooth = false;
        StartFollow();
    }

    public void CutToTarget(Node nextTarget, bool _) => CutToTarget(nextTarget);

    /// <summary>Puts the camera over a place without changing the target.</summary>
    public void ShootPosition(Vector3 pos) => Place(pos + Offset);

    /// <summary>A correction of the followed player: the camera stays and eases over the jump.</summary>
    public void SetSmooth(int id, Vector2 offset)
    {
        if (id != FollowedId)
        {
            return;
        }

        smoothCount = SmoothFactor;
        isSmooth = true;
        delta += new Vector3(offset, 0);
        // The tank itself jumps; drawn between its old and new place it would seem to slide.
        m_snapTarget = true;
    }

    public void CleanGameData()
    {
        target = null;
        delta = Vector3.Zero;
        isSmooth = false;
        Node.Position = new Vector3(0, 0, CameraZ);
        Node.LocalEulerAngles = Vector3.Zero;
        Node.Snap();
    }

    protected override void LateUpdate()
    {
        if (Target is not { } t)
        {
            return;
        }

        if (m_snapTarget)
        {
            t.Snap();
            m_snapTarget = false;
        }

        var wanted = t.RenderPosition + Offset;
        if (isSmooth)
        {
            delta *= smoothCount;
            Node.Position = wanted - delta;
            if (delta.Length() < SmoothEnd)
            {
                isSmooth = false;
                delta = Vector3.Zero;
            }
        }
        else
        {
            Node.Position = wanted;
        }

        Node.GetComponent<MorvMapManager>()?.MyUpdate(false);
    }

    private void Place(Vector3 position)
    {
        Node.Position = position;
        Node.LocalEulerAngles = new Vector3(XRotate, YRotate, ZRotate);
        Node.Snap();
    }
}
