using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Morv.Client.Battle.Objects;
using Morv.Wire;

namespace Morv.Benchmarks;

/// <summary>
/// The server's side of a crowded battle around the local tank: on a thread of its own, 25 steps a second, it sends
/// what a game server sends for tanks, monsters and bullets in view (the objects entering, their traces, shots, hit
/// points and glides), as frames ready for the client's dispatch.
/// </summary>
internal sealed class Crowd : IDisposable
{
    public const int Tanks = 50;
    public const int Monsters = 150;
    public const int Bullets = 400;

    /// <summary>Milliseconds of one server step.</summary>
    private const int StepMilliseconds = 40;

    /// <summary>Tank ids start above the local host's own; monster ids far above its field objects'.</summary>
    private const short FirstTankId = 61;
    private const short FirstMonsterId = 10_000;

    /// <summary>Players and monsters one view change carries at most, so that a message stays near the server's size.</summary>
    private const int TanksPerMessage = 120;
    private const int MonstersPerMessage = 250;

    private const int MaxHp = 1000;
    private const float TankSpeed = 2.5f;
    private const byte HpField = 3;
    private const byte IntValue = 2;

    private readonly ConcurrentQueue<byte[]> _frames = new();
    private readonly List<Body> _tanks = [];
    private readonly List<Body> _monsters = [];
    private readonly Random _random = new(11);
    private readonly Vector2 _centre;
    private readonly Vector2 _half;
    private readonly (byte Class, short Skill)[] _classes;
    private readonly long _serverTime;
    private readonly Stopwatch _clock = new();
    private readonly Thread _thread;
    private volatile int _scale = 1;
    private volatile bool _stop;
    private volatile int _liveBullets;
    private byte _counter;

    /// <param name="centre">The local tank's position, world units.</param>
    /// <param name="halfView">Half the view's width and height, world units.</param>
    /// <param name="classes">Tank classes with the skill of their shot.</param>
    /// <param name="serverTime">The server's clock now, milliseconds, as the client knows it.</param>
    public Crowd(Vector2 centre, Vector2 halfView, (byte Class, short Skill)[] classes, long serverTime)
    {
        _centre = centre;
        _half = halfView * 0.9f;
        _classes = classes;
        _serverTime = serverTime;
        _thread = new Thread(Serve) { IsBackground = true, Name = "crowd server" };
        _clock.Start();
        _thread.Start();
    }

    /// <summary>Bullets in flight in the client, told by the client's loop so that shots keep their number steady.</summary>
    public int LiveBullets
    {
        set => _liveBullets = value;
    }

    /// <summary>Four times the tanks, monsters and bullets from the next step on.</summary>
    public void Grow() => _scale = 4;

    public bool TryTake(out byte[] frame) => _frames.TryDequeue(out frame!);

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
    }

    private long Now => _serverTime + _clock.ElapsedMilliseconds;

    private void Serve()
    {
        for (long step = 0; !_stop; step++)
        {
            var wait = (step * StepMilliseconds) - _clock.ElapsedMilliseconds;
            if (wait > 0)
            {
                Thread.Sleep((int)wait);
            }

            Step();
        }
    }

    private void Step()
    {
        var scale = _scale;
        Enter((Tanks * scale) - 1, Monsters * scale);
        Drive();
        Fire(Bullets * scale, 4 * scale);
        Hurt(4 * scale);
        Glide(4 * scale);
    }

    private void Send(int type, BodyWriter body) => _frames.Enqueue(Frame.Encode(type, -1, body.WrittenSpan));

    private Vector2 Anywhere() => _centre + new Vector2(
        ((float)_random.NextDouble() * 2 - 1) * _half.X,
        ((float)_random.NextDouble() * 2 - 1) * _half.Y);

    private void Enter(int tanks, int monsters)
    {
        while (_tanks.Count < tanks || _monsters.Count < monsters)
        {
            var w = new BodyWriter(16 * 1024);
            var newTanks = new List<Body>();
            while (_tanks.Count < tanks && newTanks.Count < TanksPerMessage)
            {
                var tank = new Body((short)(FirstTankId + _tanks.Count), Anywhere(), (short)_random.Next(360));
                tank.Class = _classes[_tanks.Count % _classes.Length];
                _tanks.Add(tank);
                newTanks.Add(tank);
            }

            w.WriteInt32(newTanks.Count);
            foreach (var t in newTanks)
            {
                w.WriteInt16(t.Id).WriteString("b" + t.Id).WriteByte(t.Class.Class).WriteBool(false).WriteInt32(t.Hp).WriteInt32(MaxHp)
                    .WriteInt16(Hundredths(t.At.X)).WriteInt16(Hundredths(t.At.Y)).WriteInt16(t.Direction)
                    .WriteSByte((sbyte)(10 + (t.Id % 4))).WriteSByte(0).WriteInt16(0)
                    .WriteInt16(0).WriteInt16(0).WriteSByte(0)
                    .WriteByte((byte)(1 + (t.Id % 30))).WriteInt16(500).WriteSByte(-1).WriteSByte(0)
                    .WriteInt16(-1).WriteInt16(Hundredths(TankSpeed)).WriteInt16(0).WriteInt16(0).WriteInt16(0);
            }

            var newMonsters = new List<Body>();
            while (_monsters.Count < monsters && newMonsters.Count < MonstersPerMessage)
            {
                var monster = new Body((short)(FirstMonsterId + _monsters.Count), Anywhere(), 0);
                _monsters.Add(monster);
                newMonsters.Add(monster);
            }

            w.WriteInt32(newMonsters.Count);
            foreach (var m in newMonsters)
            {
                w.WriteInt16(m.Id).WriteByte((byte)(m.Id % 5)).WriteInt32(m.Hp).WriteInt32(MaxHp)
                    .WriteInt16(Hundredths(m.At.X)).WriteInt16(Hundredths(m.At.Y)).WriteSByte(-1)
                    .WriteInt16(0).WriteInt16(0).WriteByte(2).WriteInt16(1000).WriteInt16(0);
            }

            w.WriteInt32(0).WriteInt32(0).WriteInt32(0).WriteInt64(Now);
            w.WriteInt32(newTanks.Count);
            foreach (var t in newTanks)
            {
                w.WriteByte(LivingObject.PLAYER).WriteInt16(t.Id).WriteInt16(t.Direction).WriteInt16(Hundredths(t.At.X)).WriteInt16(Hundredths(t.At.Y));
            }

            Send(MessageType.AROUND_CHANGE_REQ2, w);
        }
    }

    /// <summary>Moves every tank a step; one that leaves the view turns back toward its middle, a few turn at random.</summary>
    private void Drive()
    {
        var w = new BodyWriter(1024);
        w.WriteInt64(0);
        var countAt = w.Length;
        w.WriteInt32(0);
        var turned = 0;
        foreach (var t in _tanks)
        {
            var theta = t.Direction * MathF.PI / 180;
            t.At += new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * (TankSpeed * StepMilliseconds / 1000f);
            var off = t.At - _centre;
            short? turn = null;
            if (MathF.Abs(off.X) > _half.X || MathF.Abs(off.Y) > _half.Y)
            {
                var back = MathF.Atan2(-off.Y, -off.X) * 180 / MathF.PI;
                turn = (short)(((int)back + _random.Next(-40, 41) + 360) % 360);
            }
            else if (_random.Next(50) == 0)
            {
                turn = (short)_random.Next(360);
            }

            if (turn is { } direction)
            {
                t.Direction = direction;
                w.WriteByte(LivingObject.PLAYER).WriteInt16(t.Id).WriteInt16(direction).WriteInt16(Hundredths(t.At.X)).WriteInt16(Hundredths(t.At.Y));
                turned++;
            }
        }

        if (turned > 0)
        {
            w.PatchInt32(countAt, turned);
            Send(MessageType.MOVETRACE_NOTIFY_REQ, w);
        }
    }

    /// <summary>Shots from tanks toward the middle of the view, as many as keep the bullets in flight near their number.</summary>
    private void Fire(int bullets, int maxShots)
    {
        // The client tells its count a frame late and a shot may carry several bullets: a gentle top-up does not overshoot.
        var shots = Math.Clamp((bullets - _liveBullets) / 8, 0, maxShots);
        for (var i = 0; i < shots && _tanks.Count > 0; i++)
        {
            var t = _tanks[_random.Next(_tanks.Count)];
            var target = _centre + ((Anywhere() - _centre) * 0.5f);
            var direction = (short)(((int)(MathF.Atan2(target.Y - t.At.Y, target.X - t.At.X) * 180 / MathF.PI) + 360) % 360);
            var theta = direction * MathF.PI / 180;
            var muzzle = t.At + (new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * 0.6f);
            var w = new BodyWriter(16).WriteByte(LivingObject.PLAYER).WriteInt16(t.Id).WriteInt16(Hundredths(muzzle.X))
                .WriteInt16(Hundredths(muzzle.Y)).WriteInt16(direction).WriteInt16(t.Class.Skill).WriteSByte(unchecked((sbyte)_counter++));
            Send(MessageType.GROUND_SKILL_BROADCAST_REQ, w);
        }
    }

    /// <summary>Hit points of a few tanks fall; a tank low on them is healed whole.</summary>
    private void Hurt(int count)
    {
        if (_tanks.Count == 0)
        {
            return;
        }

        var w = new BodyWriter(256).WriteInt32(count);
        for (var i = 0; i < count; i++)
        {
            var t = _tanks[_random.Next(_tanks.Count)];
            t.Hp = t.Hp < 300 ? MaxHp : t.Hp - 90;
            w.WriteByte(LivingObject.PLAYER).WriteInt16(t.Id).WriteByte(HpField).WriteByte(IntValue).WriteInt32(4).WriteInt32(t.Hp);
        }

        Send(MessageType.AROUND_FIELD_CHANGE_REQ, w);
    }

    /// <summary>A few monsters are sent to glide to a new place within the view over two seconds.</summary>
    private void Glide(int count)
    {
        for (var i = 0; i < count && _monsters.Count > 0; i++)
        {
            var m = _monsters[_random.Next(_monsters.Count)];
            m.At = Vector2.Clamp(m.At + new Vector2(_random.Next(-2, 3), _random.Next(-2, 3)), _centre - _half, _centre + _half);
            var w = new BodyWriter(16).WriteByte(LivingObject.MONSTER).WriteInt16(m.Id).WriteInt64(Now + 2000)
                .WriteInt16(Hundredths(m.At.X)).WriteInt16(Hundredths(m.At.Y));
            Send(MessageType.SET_POSITION_REQ, w);
        }
    }

    private static short Hundredths(float v) => (short)Math.Clamp(MathF.Round(v * 100), short.MinValue, short.MaxValue);

    /// <summary>An object as the server keeps it.</summary>
    private sealed class Body(short id, Vector2 at, short direction)
    {
        public short Id { get; } = id;

        public Vector2 At { get; set; } = at;

        public short Direction { get; set; } = direction;

        public int Hp { get; set; } = MaxHp;

        public (byte Class, short Skill) Class { get; set; }
    }
}
