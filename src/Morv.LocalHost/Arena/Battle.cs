/*
 * Holds the state of a running battle and drives it through Step, which moves bodies and shots,
 * applies the mode's rules, lets bots and field objects act, and then updates and flushes the
 * viewers. A player comes in by two calls: Join creates the tank and picks its camp, level and
 * place, and Enter attaches the viewer that receives messages. Remove, Abort and the end of Step
 * take players out again. Closing is gradual: Closed stops play while clients are still served,
 * and IsOver follows once the players have been sent off.
 */
using Morv.LocalHost.Content;
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>
/// One battle: its map, tanks, field objects and bullets, stepped 25 times a second. What each player is sent is
/// queued on its viewer during a step and leaves at the step's end, the view change first.
/// </summary>
internal sealed partial class Battle
{
    public const int MaxHumans = 10;
    private const int MaxTankId = 60;
    /// <summary>
    /// Thing ids count from here while tank ids count up from 1, which keeps the two ranges apart.
    /// </summary>
    private const short FirstThingId = 300;

    private readonly ArenaHost _arena;
    private readonly Random _random;
    private readonly Dictionary<short, Tank> _tanks = [];
    private readonly Dictionary<short, Thing> _things = [];
    private readonly List<Shot> _shots = [];
    private readonly List<Viewer> _viewers = [];
    /// <summary>
    /// Remembers which camp a team code was given, so later members land on the same side. In room
    /// mode the key is the code followed by the camp number.
    /// </summary>
    private readonly Dictionary<string, sbyte> _teamCamps = [];
    /// <summary>
    /// Shared by all battles of the process and raised with Interlocked, so two battles created at
    /// once still get different numbers.
    /// </summary>
    private static int s_serial;

    /// <summary>Forgets the process-wide battle count, so that a fresh start names battles as the first one did.</summary>
    public static void ResetSerial() => Interlocked.Exchange(ref s_serial, 0);
    private short _nextThingId = FirstThingId;
    /// <summary>
    /// Camp for the next new team in modes without fixed sides; runs from 1 to 120 and starts over,
    /// staying within an sbyte.
    /// </summary>
    private sbyte _nextCamp = 1;
    private long _step;
    private ReplayRecorder? _recorder;

    /// <summary>
    /// Map, opening time and end are set before SetUpField, which runs last on a battle that is
    /// otherwise ready. The id joins mode and serial, as in "tag1" for a first battle in tag mode.
    /// </summary>
    public Battle(ArenaHost arena, short mode, Room? room)
    {
        _arena = arena;
        _random = new Random(arena.Random.Next());
        Mode = mode;
        Room = room;
        Map = new BattleMap(MapCatalogue.Get(MapNameOf(mode)));
        OpenTime = arena.Now;
        GameId = ModeName(mode) + Interlocked.Increment(ref s_serial);
        var length = mode switch
        {
            Session.ModeTag => arena.Options.TagLength,
            Session.ModeSurvive => arena.Options.SurviveLength,
            Session.ModeTimeAttack => arena.Options.TimeAttackLength,
            Session.ModeRoom => arena.Options.RoomLength,
            _ => arena.Options.FreeForAllLength,
        };
        EndsAt = OpenTime + (long)length.TotalMilliseconds;
        SetUpField();
    }

    public short Mode { get; }
    public Room? Room { get; }
    public BattleMap Map { get; }
    public long OpenTime { get; }
    public string GameId { get; }
    public long EndsAt { get; private set; }
    /// <summary>
    /// Play has ended, but Step still updates and flushes the viewers so that clients get the
    /// closing messages.
    /// </summary>
    public bool Closed { get; private set; }
    /// <summary>
    /// Set about three seconds after closing, or at once by Abort.
    /// </summary>
    public bool IsOver { get; private set; }
    private long ClosedAt { get; set; }
    private long Now => _arena.Now;

    /// <summary>The name a client forms for this battle's replay.</summary>
    public string ReplayName => OpenTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + GameId;

    /// <summary>
    /// Counts from Join on, so a player who has not yet entered already keeps the battle open.
    /// </summary>
    public int HumanCount => _tanks.Values.Count(t => t.IsHuman);

    /// <summary>The tanks by id (read under the arena's lock).</summary>
    public IReadOnlyDictionary<short, Tank> Tanks => _tanks;

    /// <summary>
    /// Room battles take no outside joiners, and survive mode stops taking them 30 seconds after
    /// opening.
    /// </summary>
    public bool AcceptsJoiners => !Closed && Room is null && (Mode != Session.ModeSurvive || Now - OpenTime < 30_000);

    public bool HasTeam(string teamCode) => _teamCamps.ContainsKey(teamCode);

    public bool HasEntered(Session session) => _viewers.Any(v => v.Session == session);

    /// <summary>
    /// BattleMap decides by these names which map has walls and which one shrinks, so a renamed map
    /// must be changed there too.
    /// </summary>
    public static string MapNameOf(short mode) => mode switch
    {
        Session.ModeTag => "tag",
        Session.ModeRoom => "lot",
        Session.ModeSurvive => "survive",
        Session.ModeTimeAttack => "time",
        _ => "test",
    };

    private static string ModeName(short mode) => mode switch
    {
        Session.ModeTag => "tag",
        Session.ModeRoom => "room",
        Session.ModeSurvive => "survive",
        Session.ModeTimeAttack => "time",
        _ => "ffa",
    };

    /// <summary>
    /// Needs a session with an account. The new tank has no viewer yet, so nothing is sent to the
    /// player until Enter.
    /// </summary>
    public Tank Join(Session session, string teamCode)
    {
        // A full battle gives up a bot to make room for the player; humans are not displaced.
        if (_tanks.Count >= MaxTankId || _tanks.Count >= _arena.Options.TanksPerBattle)
            if (_tanks.Values.FirstOrDefault(t => !t.IsHuman) is { } bot) Remove(bot);
        var account = session.Account!;
        // Only a code already known here is kept; an empty or unknown one is replaced by a fresh
        // code, which gives the player a team of its own.
        var team = teamCode.Length > 0 && _teamCamps.ContainsKey(teamCode) ? teamCode : PlayerCode.NewTeamCode(_random, ArenaHost.Id);
        var tank = NewTank(session.Nickname.Length > 0 ? session.Nickname : "Tank", CampFor(team, session));
        tank.Player = session;
        tank.AccountId = account.Id;
        tank.Nation = session.Nation;
        tank.Skin = session.Skin;
        tank.TeamCode = team;
        tank.DoubleExp = account.XpUntil > Now || account.DoubleXpForever;
        // Any level 25 benefit wins, and the store is asked for a level 15 start only when none
        // applies.
        var start = account.LevelUntil > Now || account.Start25Forever || account.IsVip ? 25
            : _arena.Store.TakeStart15(account.Id) ? 15 : 1;
        if (Mode == Session.ModeRoom) start = 1;
        tank.StartLevel = start;
        tank.SpawnedAt = Now;
        SetLevel(tank, start);
        // A room player starts at its camp's own spawn. Elsewhere it is set beside a living
        // teammate if there is one, and otherwise keeps the point NewTank chose.
        if (Mode == Session.ModeRoom)
        {
            var (x, y) = SpawnPoint(tank.Camp);
            tank.Body.PlaceAt(x, y);
        }
        else if (_tanks.Values.FirstOrDefault(t => t != tank && t.TeamCode == team && !t.Dead) is { } friend)
            PlaceNear(tank, friend);
        // One recording runs at a time and follows the tank whose join began it; keeping zero
        // replays turns recording off.
        if (_recorder is null && _arena.Options.ReplaysKept > 0)
            _recorder = _arena.Replays.Begin(ReplayName, this, tank);
        return tank;
    }

    /// <summary>
    /// Order matters: the tank becomes active and the recorder is attached before the first view is
    /// built, and the player's own fields are queued after it. The flush sends all this now instead
    /// of at the next step's end.
    /// </summary>
    public void Enter(Session session)
    {
        if (session.Tank is not { } tank) return;
        var viewer = new Viewer(session, tank) { Entered = true };
        _viewers.Add(viewer);
        tank.Active = true;
        if (_recorder is { } recorder && recorder.Tank == tank) session.Recorder = recorder;
        UpdateView(viewer);
        viewer.Own(6, FieldValue.SByte(tank.SlotCount));
        viewer.Own(7, FieldValue.Bytes(tank.Slots));
        viewer.Own(0, FieldValue.Int(tank.Exp));
        viewer.Own(1, FieldValue.Int(Levels.ExpToNext(tank.Level)));
        var points = new BodyWriter().WriteByte((byte)tank.UnspentPoints).WriteInt32(tank.Abilities.Length).WriteBytes(tank.Abilities);
        viewer.Send(MessageType.SET_SKILL_LEVELS_REQ, points);
        SendMapSize(viewer);
        SendBoard(viewer);
        viewer.Flush();
    }

    /// <summary>
    /// A second call for the same tank does nothing. Other viewers aren't told here; UpdateView
    /// notices the missing id. When the last human goes, a battle without a room closes.
    /// </summary>
    public void Remove(Tank tank)
    {
        if (!_tanks.Remove(tank.Id)) return;
        _viewers.RemoveAll(v => v.Tank == tank);
        if (_recorder?.Tank == tank) FinishRecording();
        if (!Closed && HumanCount == 0 && Room is null) Close(0);
    }

    /// <summary>
    /// SlotCount and Slots grow together, as NewTank fills one empty entry per slot, and stop at
    /// ten.
    /// </summary>
    public void GrantSlot(int account)
    {
        foreach (var tank in _tanks.Values.Where(t => t.AccountId == account && t.SlotCount < 10))
        {
            tank.SlotCount++;
            tank.Slots.Add(0);
            OwnerOf(tank)?.Own(6, FieldValue.SByte(tank.SlotCount));
        }
    }

    public void Abort()
    {
        Closed = true;
        IsOver = true;
        FinishRecording();
        // Loops over a copy, since leaving the battle may take tanks out of the dictionary.
        foreach (var tank in _tanks.Values.Where(t => t.Player is not null).ToList())
            tank.Player!.LeaveBattle();
        Room?.BattleEnded();
    }

    public void Step()
    {
        _step++;
        var now = Now;
        if (!Closed)
        {
            // Motion first: a drive set since the last step was already told to clients, who apply it from their
            // next step too; what this step decides moves from the next one on.
            MoveAll();
            StepShots();
            ModeTick(now);
            // ModeTick may have closed the battle, so this is checked again before anyone acts.
            if (!Closed)
            {
                ThinkBots(now);
                TouchThings(now);
                // At 25 steps a second this comes to five times a second, and the block below to
                // once a second.
                if (_step % 5 == 0)
                {
                    FireMachines(now);
                    UpdateGrass();
                }
                if (_step % 25 == 0)
                {
                    Regenerate(now);
                    KeepField();
                    foreach (var viewer in _viewers) SendBoard(viewer);
                }
                ReviveBots(now);
                EndEffects(now);
            }
        }
        foreach (var viewer in _viewers.ToList())
        {
            UpdateView(viewer);
            viewer.Flush();
        }
        // Leaves three seconds between closing and sending the players off, then frees the room
        // for its next battle.
        if (Closed && now - ClosedAt > 3000)
        {
            IsOver = true;
            FinishRecording();
            foreach (var tank in _tanks.Values.Where(t => t.Player is not null).ToList()) tank.Player!.LeaveBattle();
            if (Room is { } room)
            {
                room.BattleEnded();
                room.SendStatus(null, Session.NoSequence);
            }
        }
    }

    /// <summary>Sends what a request queued at once, so that clients start a new drive with the server's next step.</summary>
    public void FlushViewers()
    {
        foreach (var viewer in _viewers) viewer.Flush();
    }

    /// <summary>
    /// Dropping the recorder makes repeated calls harmless, as when a tank is removed before the
    /// battle ends.
    /// </summary>
    private void FinishRecording()
    {
        _recorder?.Finish(Now);
        _recorder = null;
    }

    private Viewer? OwnerOf(Tank tank) => _viewers.FirstOrDefault(v => v.Tank == tank);

    /// <summary>
    /// Takes the lowest free id, so with 1, 2 and 4 in use the next tank is 3. Ids are reused after
    /// a removal.
    /// </summary>
    private Tank NewTank(string name, sbyte camp)
    {
        short id = 1;
        while (_tanks.ContainsKey(id)) id++;
        var (x, y) = SpawnPoint();
        var tank = new Tank(id, name, new Body(x, y)) { Camp = camp, Direction = (short)_random.Next(360) };
        for (var i = 0; i < tank.SlotCount; i++) tank.Slots.Add(0);
        _tanks[id] = tank;
        return tank;
    }

    /// <summary>
    /// A known team keeps its camp. Otherwise tag mode picks the smallest of camps 0 to 3, the
    /// lowest number winning a tie: with 3, 2, 2 and 4 tanks, camp 1. Room mode asks the room for
    /// the side, and other modes hand out a new number.
    /// </summary>
    private sbyte CampFor(string team, Session? session)
    {
        if (_teamCamps.TryGetValue(team, out var camp)) return camp;
        camp = Mode switch
        {
            Session.ModeTag => (sbyte)Enumerable.Range(0, 4).OrderBy(c => _tanks.Values.Count(t => t.Camp == c)).First(),
            Session.ModeRoom => (sbyte)(Room?.SideOf(session) ?? 0),
            _ => _nextCamp++,
        };
        if (_nextCamp > 120) _nextCamp = 1;
        if (Mode != Session.ModeRoom) _teamCamps[team] = camp;
        else _teamCamps[team + camp] = camp;
        return camp;
    }

    private static float Distance(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));
}
