using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>Steering, stopping and moving: every change of a drive is told to those who see the object.</summary>
internal sealed partial class Battle
{
    private void Steer(Tank tank, short direction)
    {
        tank.MoveDirection = direction;
        if (tank.Vehicle is { } car)
        {
            car.MoveDirection = direction;
            GlideLeg(car, tank.Speed * VehicleSpeedUp);
            return;
        }
        tank.Body.Drive(tank.Speed, direction);
        foreach (var v in Watching(tank)) v.Trace(0, tank.Id, direction, tank.Body.X, tank.Body.Y);
    }

    private void Halt(Tank tank)
    {
        tank.MoveDirection = null;
        if (tank.Vehicle is { } car)
        {
            car.MoveDirection = null;
            return;
        }
        tank.Body.DropDrive();
        SendStop(0, tank.Id, tank.Body, Watching(tank));
    }

    /// <summary>Tells where an object without a drive comes to rest and when, so that clients glide there.</summary>
    private void SendStop(byte type, short id, Body body, IEnumerable<Viewer> viewers)
    {
        var (x, y, steps) = body.PredictRest(Map);
        var w = new BodyWriter().WriteByte(type).WriteInt16(id).WriteInt64(Now + steps * 40L)
            .WriteInt16(Viewer.Hundredths(x)).WriteInt16(Viewer.Hundredths(y));
        foreach (var v in viewers) v.Send(MessageType.SET_POSITION_REQ, w);
    }

    /// <summary>Puts an object at a position at once, as clients will (a stop whose time has passed).</summary>
    private void Place(byte type, short id, Body body, float x, float y, IEnumerable<Viewer> viewers)
    {
        body.PlaceAt(x, y);
        body.SetVelocity(0, 0);
        var w = new BodyWriter().WriteByte(type).WriteInt16(id).WriteInt64(Now - 1000)
            .WriteInt16(Viewer.Hundredths(x)).WriteInt16(Viewer.Hundredths(y));
        foreach (var v in viewers) v.Send(MessageType.SET_POSITION_REQ, w);
    }

    /// <summary>A speed change: clients keep their drive until the next trace, so one follows.</summary>
    private void Redrive(Tank tank)
    {
        if (tank.MoveDirection is { } direction && !tank.Dead) Steer(tank, direction);
    }

    /// <summary>How much faster a tank goes on a vehicle.</summary>
    private const float VehicleSpeedUp = 1.5f;

    /// <summary>Steps of one glide of a field object.</summary>
    private const int GlideSteps = 10;

    /// <summary>
    /// Field objects move by glides to stop positions: clients give them no speed of their own to follow a trace
    /// with, but glide exactly as the server does to a point they are told.
    /// </summary>
    private void GlideLeg(Thing thing, float speed)
    {
        if (thing.MoveDirection is not { } direction) return;
        var (x, y) = (thing.Body.X, thing.Body.Y);
        var reach = speed * GlideSteps * Body.Step;
        for (var k = 1; k <= 4; k++)
        {
            var (nx, ny) = Muzzle(thing.Body.X, thing.Body.Y, direction, reach * k / 4);
            if (!Map.IsOpen(nx, ny)) break;
            (x, y) = (nx, ny);
        }
        Glide(thing, x, y, GlideSteps);
    }

    private void Glide(Thing thing, float x, float y, int steps)
    {
        thing.Body.GlideTo(x, y, steps);
        thing.GlideEnds = _step + steps;
        var w = new BodyWriter().WriteByte(thing.WireType).WriteInt16(thing.Id).WriteInt64(Now + steps * 40L)
            .WriteInt16(Viewer.Hundredths(x)).WriteInt16(Viewer.Hundredths(y));
        foreach (var v in Watching(thing)) v.Send(MessageType.SET_POSITION_REQ, w);
    }

    private void MoveAll()
    {
        foreach (var tank in _tanks.Values)
        {
            if (!tank.Active || tank.Dead) continue;
            if (tank.Vehicle is { } car)
            {
                tank.Body.PlaceAt(car.Body.X, car.Body.Y);
                continue;
            }
            tank.Body.Advance(Map);
        }
        foreach (var thing in _things.Values)
        {
            if (!thing.Body.IsResting || Map.Shrinks) thing.Body.Advance(Map);
            if (thing.Kind == ThingKind.Vehicle && thing.Rider is { } rider && _step >= thing.GlideEnds)
                GlideLeg(thing, rider.Speed * VehicleSpeedUp);
        }
    }
}
