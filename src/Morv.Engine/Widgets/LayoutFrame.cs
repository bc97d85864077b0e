namespace Morv.Engine.Widgets;

/// <summary>
/// A placed rectangle during layout: the matrix from its own units (origin at its pivot, y up) to canvas units,
/// and its rectangle in those units.
/// </summary>
internal readonly record struct LayoutFrame(Matrix3x2 ToCanvas, Vector2 Min, Vector2 Size)
{
    /// <summary>Places a child rectangle inside this one.</summary>
    public LayoutFrame Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Node3 transform)
    {
        var low = Min + (anchorMin * Size);
        var high = Min + (anchorMax * Size);
        var childSize = high - low + size;
        var origin = low + ((high - low) * pivot) + transform.Offset;
        Matrix3x2 local;
        if (transform.Scale == Vector2.One && transform.Radians == 0)
        {
            // Most of an interface is neither scaled nor turned: the child's matrix is this one moved to its origin.
            local = ToCanvas;
            local.Translation = Vector2.Transform(origin, ToCanvas);
        }
        else
        {
            local = Matrix3x2.CreateScale(transform.Scale) * Matrix3x2.CreateRotation(transform.Radians)
                * Matrix3x2.CreateTranslation(origin) * ToCanvas;
        }

        return new LayoutFrame(local, -pivot * childSize, childSize);
    }
}

/// <summary>The parts of a node's transform that the interface uses: offset, scale and turn about the view axis.</summary>
internal readonly record struct Node3(Vector2 Offset, Vector2 Scale, float Radians)
{
    public static Node3 Of(Morv.Engine.Scenes.Node node, Vector2 extra)
    {
        var position = node.LocalPosition;
        var scale = node.LocalScale;
        return new Node3(new Vector2(position.X, position.Y) + extra, new Vector2(scale.X, scale.Y),
            node.LocalEulerAngles.Z * (MathF.PI / 180));
    }
}
