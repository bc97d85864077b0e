using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>A battle object that moves at the fixed step: position, velocity and a stop the server has ordered.</summary>
public abstract partial class MovingObject : Component
{
    /// <summary>Seconds of one fixed step.</summary>
    public const float FixedStepSeconds = 0.04f;

    /// <summary>Position on the battlefield in world units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Server time in milliseconds at which the pending stop applies; 0 when none is pending.</summary>
    public long StopTime { get; private set; }

    /// <summary>Where the pending stop puts the object, in world units.</summary>
    public Vector2? StopPosition { get; private set; }

    /// <summary>The object's class code, also its object type on the wire.</summary>
    public abstract int GetClassType();

    /// <summary>The object's kind of motion.</summary>
    public abstract int GetMoveObjType();

    /// <summary>The fixed-step move.</summary>
    public virtual void Character_Move()
    {
        if (StopPosition is { } stop && TimeHelp.s_serverCurrentTime >= StopTime)
        {
            Position = stop;
            Velocity = Vector2.Zero;
            StopPosition = null;
            StopTime = 0;
            return;
        }

        Position += Velocity * FixedStepSeconds;
    }

    /// <summary>Restarts the motion at <paramref name="speed"/> world units per second along a direction in whole degrees.</summary>
    public virtual void InitAlength(float speed, short direction)
    {
        var radians = direction * MathF.PI / 180f;
        Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed;
        StopPosition = null;
        StopTime = 0;
    }

    /// <summary>Stops the object at a point given in hundredths of a world unit, at a server time in milliseconds.</summary>
    public virtual void StopAt(long stoptime, short currentX, short currentY)
    {
        StopTime = stoptime;
        StopPosition = new Vector2(currentX / 100f, currentY / 100f);
    }
}
