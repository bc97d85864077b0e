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
            car.Body.Drive(tank.Speed * 1.4f, direction);
            foreach (var v in Watching(car)) v.Trace(car.WireType, car.Id, direction, car.Body.X, car.Body.Y);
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
            car.Body.DropDrive();
            SendStop(car.WireType, car.Id, car.Body, Watching(car));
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
            if (!thing.Body.IsResting || Map.Shrinks)
                thing.Body.Advance(Map);
    }
}
