using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Battle.Markers;

/// <summary>A minimap marker: follows a battle object scaled by the map's ratio, within the minimap's edge.</summary>
public sealed class TargetMove : Component
{
    /// <summary>Half the minimap's side, minimap units.</summary>
    public const float Edge = 80;

    public Node? targetTrans;
    public Vector2 ratio = Vector2.One;
    public PlayControl? lo;
    public short direction;

    private Vector3 m_last = new(float.NaN);

    public void SetTarget(Node tar)
    {
        targetTrans = tar;
        lo = tar.GetComponent<PlayControl>();
        m_last = new Vector3(float.NaN);
    }

    public void SetFace(SkiaSharp.SKImage picture)
    {
        if (Node.GetComponent<Image>() is { } image)
        {
            image.Picture = picture;
        }
    }

    /// <summary>The marker's place for a world position.</summary>
    public static Vector3 Place(Vector3 world, Vector2 ratio) =>
        new(Math.Clamp(world.X * ratio.X, -Edge, Edge), Math.Clamp(world.Y * ratio.Y, -Edge, Edge), 0);

    protected override void Update()
    {
        if (targetTrans is not { IsDestroyed: false } t || t.Position == m_last)
        {
            return;
        }

        m_last = t.Position;
        Node.LocalPosition = Place(t.Position, ratio);
        if (lo is not null)
        {
            direction = lo.Direction;
            Node.LocalEulerAngles = new Vector3(0, 0, direction);
        }
    }
}
