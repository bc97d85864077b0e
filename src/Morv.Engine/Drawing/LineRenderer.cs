using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Draws a band through a list of points with a width that changes from start to end and colours along its
/// length; in world space by default, so that a beam can be given the world points it joins.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _points = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, Color = SKColors.White };
    private SKPoint[] _vertices = [];
    private SKColor[] _colors = [];
    private SKVertices? _mesh;
    private bool _dirty = true;
    private SKColor _builtTint;
    private float _startWidth = 0.1f;
    private float _endWidth = 0.1f;
    private Gradient _gradient = Gradient.Constant(SKColors.White);
    private bool _useWorldSpace = true;

    public int PositionCount => _points.Count;

    /// <summary>When true the points are world positions; otherwise they are in the node's space.</summary>
    public bool UseWorldSpace
    {
        get => _useWorldSpace;
        set => Change(ref _useWorldSpace, value);
    }

    /// <summary>Width at the first point, in units of the points' space.</summary>
    public float StartWidth
    {
        get => _startWidth;
        set => Change(ref _startWidth, value);
    }

    public float EndWidth
    {
        get => _endWidth;
        set => Change(ref _endWidth, value);
    }

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    /// <summary>Colours from the first point (0) to the last (1), by distance along the line.</summary>
    public Gradient Colors
    {
        get => _gradient;
        set => Change(ref _gradient, value);
    }

    protected override bool DrawsInWorldSpace => _useWorldSpace;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position)
    {
        if (_points[index] != position)
        {
            _points[index] = position;
            _dirty = true;
        }
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        foreach (var position in positions)
        {
            _points.Add(position);
        }

        _dirty = true;
    }

    /// <summary>Sets the number of points, keeping the first ones and adding new ones at the origin.</summary>
    public void SetPositionCount(int count)
    {
        while (_points.Count > count)
        {
            _points.RemoveAt(_points.Count - 1);
        }

        while (_points.Count < count)
        {
            _points.Add(Vector3.Zero);
        }

        _dirty = true;
    }

    public override bool TryGetLocalBounds(out SKRect bounds)
    {
        if (_points.Count == 0)
        {
            bounds = SKRect.Empty;
            return true;
        }

        var half = MathF.Max(_startWidth, _endWidth) / 2;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var p in _points)
        {
            left = MathF.Min(left, p.X - half);
            right = MathF.Max(right, p.X + half);
            top = MathF.Min(top, p.Y - half);
            bottom = MathF.Max(bottom, p.Y + half);
        }

        bounds = new SKRect(left, top, right, bottom);
        return true;
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (_points.Count < 2 || Tint.Alpha == 0)
        {
            return;
        }

        if (_dirty || _builtTint != Tint)
        {
            Build();
        }

        // The mesh is kept between frames: making one per draw would make garbage every frame.
        canvas.DrawVertices(_mesh!, SKBlendMode.Modulate, _paint);
    }

    protected override void OnDestroy()
    {
        _mesh?.Dispose();
        _paint.Dispose();
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    private void Build()
    {
        var count = _points.Count;
        if (_vertices.Length != count * 2)
        {
            _vertices = new SKPoint[count * 2];
            _colors = new SKColor[count * 2];
        }

        var total = 0f;
        for (var i = 1; i < count; i++)
        {
            total += Vector2.Distance(Flat(_points[i - 1]), Flat(_points[i]));
        }

        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = Flat(_points[i]);
            if (i > 0)
            {
                along += Vector2.Distance(Flat(_points[i - 1]), p);
            }

            // The side direction at a point averages the two segments that meet there.
            var before = i > 0 ? p - Flat(_points[i - 1]) : Vector2.Zero;
            var after = i < count - 1 ? Flat(_points[i + 1]) - p : Vector2.Zero;
            var direction = Normalize(Normalize(before) + Normalize(after));
            var side = new Vector2(-direction.Y, direction.X);
            var t = total <= 0 ? (float)i / (count - 1) : along / total;
            var half = (_startWidth + ((_endWidth - _startWidth) * t)) / 2;
            _vertices[i * 2] = new SKPoint(p.X + (side.X * half), p.Y + (side.Y * half));
            _vertices[(i * 2) + 1] = new SKPoint(p.X - (side.X * half), p.Y - (side.Y * half));
            var color = DrawMath.Multiply(_gradient.Evaluate(t), Tint);
            _colors[i * 2] = color;
            _colors[(i * 2) + 1] = color;
        }

        _mesh?.Dispose();
        _mesh = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, _vertices, null, _colors);
        _builtTint = Tint;
        _dirty = false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Normalize(Vector2 v)
    {
        var length = v.Length();
        return length < 1e-6f ? Vector2.Zero : v / length;
    }
}
