namespace Morv.Engine.Scenes;

/// <summary>The node's place in space: local position, Euler rotation in degrees and scale, and the world forms.</summary>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private bool _worldDirty = true;

    // The inverse of the world matrix, made when asked for: a parent of many children that are placed in world
    // space each frame inverts its matrix once rather than once a child.
    private Matrix4x4 _worldInverse = Matrix4x4.Identity;
    private bool _worldInverseStale = true;

    // Smoothing: the position before the last fixed step, for drawing between the last two steps.
    private Vector3 _previousLocalPosition;
    private bool _smoothed;
    private long _renderFrame = -1;
    private Matrix4x4 _renderMatrix = Matrix4x4.Identity;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkTransformChanged();
        }
    }

    /// <summary>Rotation about x, y and z in degrees; a top-down game turns things about z.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkTransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkTransformChanged();
        }
    }

    /// <summary>The matrix from this node's space to the world (row vectors: scale, then rotation, then translation).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix(_localPosition);
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _worldDirty = false;
                _worldInverseStale = true;
            }

            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Vector3.Transform(value, Parent.WorldInverse);
        }
    }

    /// <summary>World rotation in degrees, as the sum of the rotations down the tree (exact for turns about z).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEuler : Parent.EulerAngles + _localEuler;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The world scale, as the product of the scales down the tree.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The node's x axis in the world, of unit length.</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, WorldMatrix));

    /// <summary>The node's y axis in the world, of unit length.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, WorldMatrix));

    /// <summary>
    /// When true, the node is drawn between its positions before and after the last fixed step, so that motion
    /// at 25 steps a second looks smooth at 60 frames. Logic always sees <see cref="LocalPosition"/>.
    /// </summary>
    public bool Smoothed
    {
        get => _smoothed;
        set
        {
            if (_smoothed == value)
            {
                return;
            }

            _smoothed = value;
            _previousLocalPosition = _localPosition;
            if (value)
            {
                Runtime.Current.AddSmoothed(this);
            }
            else
            {
                Runtime.Current.RemoveSmoothed(this);
            }
        }
    }

    /// <summary>The local position as drawn this frame.</summary>
    public Vector3 RenderLocalPosition =>
        _smoothed ? Vector3.Lerp(_previousLocalPosition, _localPosition, Time.StepFraction) : _localPosition;

    /// <summary>The world matrix as drawn this frame, with smoothed ancestors between their last two steps.</summary>
    public Matrix4x4 RenderMatrix
    {
        get
        {
            if (_renderFrame != Time.FrameCount || _worldDirty)
            {
                var local = LocalMatrix(RenderLocalPosition);
                _renderMatrix = Parent is null ? local : local * Parent.RenderMatrix;
                _renderFrame = Time.FrameCount;
            }

            return _renderMatrix;
        }
    }

    /// <summary>The world position as drawn this frame; cameras and markers follow this one.</summary>
    public Vector3 RenderPosition => RenderMatrix.Translation;

    /// <summary>Ends smoothing of the last step, so that a jump is drawn at once and not smeared.</summary>
    public void Snap()
    {
        _previousLocalPosition = _localPosition;
        _renderFrame = -1;
    }

    /// <summary>Turns a point of this node's space into the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Turns a world point into this node's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldInverse);

    /// <summary>The inverse of <see cref="WorldMatrix"/>, as <see cref="Matrix4x4.Invert"/> gives it.</summary>
    private Matrix4x4 WorldInverse
    {
        get
        {
            var world = WorldMatrix;
            if (_worldInverseStale)
            {
                Matrix4x4.Invert(world, out _worldInverse);
                _worldInverseStale = false;
            }

            return _worldInverse;
        }
    }

    internal void RememberStep() => _previousLocalPosition = _localPosition;

    private Matrix4x4 LocalMatrix(Vector3 position)
    {
        const float toRadians = MathF.PI / 180f;
        var rotation = Matrix4x4.CreateRotationZ(_localEuler.Z * toRadians)
            * Matrix4x4.CreateRotationX(_localEuler.X * toRadians)
            * Matrix4x4.CreateRotationY(_localEuler.Y * toRadians);
        return Matrix4x4.CreateScale(_localScale) * rotation * Matrix4x4.CreateTranslation(position);
    }

    private void SetWorldMatrix(Matrix4x4 world)
    {
        var local = world;
        if (Parent is not null)
        {
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            local = world * inverse;
        }

        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
        {
            _localScale = scale;
            _localPosition = translation;
            _previousLocalPosition = translation;
            _localEuler = ToEuler(rotation);
        }
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        // Only turns about z are meaningful in this game; x and y come back as 0 for them.
        var angle = MathF.Atan2(2 * ((q.W * q.Z) + (q.X * q.Y)), 1 - (2 * ((q.Y * q.Y) + (q.Z * q.Z))));
        return new Vector3(0, 0, angle * 180f / MathF.PI);
    }

    private void MarkTransformChanged()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        foreach (var child in _children)
        {
            child.MarkTransformChanged();
        }
    }
}
