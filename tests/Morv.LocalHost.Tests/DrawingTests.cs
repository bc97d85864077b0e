/*
 * Runs a live host and a small model of the client side by side and measures how far apart they
 * place the tanks. On each pass the test hands the newly received messages to Mirror.Apply,
 * advances the mirror one step, steps the host, then compares positions. Mirror keeps a Drawn per
 * tank id, and its Body moves with the same Advance the motion tests check. Messages only correct
 * or steer that body, so the mirror has to be stepped exactly once per host step or the two drift
 * apart.
 */
using Morv.LocalHost.Arena;
using Morv.LocalHost.Content;
using Morv.Testing;
using Morv.Wire;

namespace Morv.LocalHost.Tests;

/// <summary>
/// A client that follows the messages with the client's motion model draws every tank within half a unit of where
/// the server has it.
/// </summary>
public sealed class DrawingTests
{
    [Fact]
    public async Task Tanks_drawn_from_the_messages_stay_within_half_a_unit_of_the_truth()
    {
        // The ten-minute battle outlasts the 25 × 90 = 2250 steps below, 90 seconds at 25 steps a
        // second, so the comparison is not cut short by a close.
        await using var host = TestHost.Start(o => o with { FreeForAllLength = TimeSpan.FromMinutes(10) });
        await using var player = new ScriptedPlayer(host, "watcher");
        await player.ReadyAsync("Watcher");
        await player.ApplyAsync(10);
        await player.EnterAsync();
        var mirror = new Mirror(new BattleMap(MapCatalogue.Get("test")));
        var applied = 0;
        var worst = 0f;
        var compared = 0;
        var arena = host.Handle.Arena;
        for (var step = 0; step < 25 * 90; step++)
        {
            // Apply needs the arena time from before this pass's host step, because glide ends
            // arrive as absolute times. The applied index carries over between passes, so no
            // message is applied twice.
            var received = player.Received;
            long now;
            lock (arena.Sync) now = arena.Now;
            for (; applied < received.Count; applied++) mirror.Apply(received[applied], now);
            mirror.Step();
            host.Step();
            await player.SyncAsync();
            lock (arena.Sync)
            {
                var battle = arena.Battles.Single();
                foreach (var (id, drawn) in mirror.Tanks)
                {
                    // Dead tanks and tanks in a vehicle are left out, as is an id the battle no
                    // longer holds; the mirror follows only plain driving.
                    if (!battle.Tanks.TryGetValue(id, out var truth) || truth.Dead || truth.Vehicle is not null || drawn.Dead) continue;
                    var error = MathF.Sqrt(MathF.Pow(truth.Body.X - drawn.Body.X, 2) + MathF.Pow(truth.Body.Y - drawn.Body.Y, 2));
                    worst = MathF.Max(worst, error);
                    compared++;
                }
            }
        }
        // Without this floor the test would pass on nothing, since worst starts at 0.
        Assert.True(compared > 1000, $"only {compared} comparisons");
        Assert.True(worst < 0.5f, $"a tank was drawn {worst} units from its place");
    }

    /// <summary>The client's picture of the tanks in view, moved with the client's motion model.</summary>
    private sealed class Mirror(BattleMap map)
    {
        public Dictionary<short, Drawn> Tanks { get; } = [];

        public void Step()
        {
            foreach (var t in Tanks.Values)
                if (!t.Dead) t.Body.Advance(map);
        }

        public void Apply(WireMessage m, long now)
        {
            var r = m.Read();
            switch (m.Type)
            {
                case MessageType.AROUND_CHANGE_REQ2:
                    for (var n = r.ReadInt32(); n > 0; n--)
                    {
                        // Fields are read in wire order, and the unused ones must still be
                        // consumed to keep the reader aligned. Positions and speeds are
                        // hundredths, so 1234 becomes 12.34.
                        var id = r.ReadInt16();
                        r.ReadString();
                        r.ReadByte();
                        var dead = r.ReadBool();
                        r.ReadInt32();
                        r.ReadInt32();
                        var x = r.ReadInt16() / 100f;
                        var y = r.ReadInt16() / 100f;
                        r.ReadBytes(2 + 1 + 1 + 2);
                        var vx = r.ReadInt16() / 100f;
                        var vy = r.ReadInt16() / 100f;
                        r.ReadBytes(1 + 1 + 2 + 1 + 1 + 2);
                        var speed = r.ReadInt16() / 100f;
                        r.ReadBytes(6);
                        var body = new Body(x, y);
                        body.SetVelocity(vx, vy);
                        // An id already present gets a fresh Drawn, which drops its old motion.
                        // The traces at the end of the same message look tanks up here, so this
                        // list has to be handled before them.
                        Tanks[id] = new Drawn(body) { Speed = speed, Dead = dead };
                    }
                    // The second list is skipped whole, 25 bytes an entry.
                    for (var n = r.ReadInt32(); n > 0; n--) r.ReadBytes(2 + 1 + 4 + 4 + 2 + 2 + 1 + 2 + 2 + 1 + 2 + 2);
                    for (var n = r.ReadInt32(); n > 0; n--) Tanks.Remove(r.ReadInt16());
                    for (var list = 0; list < 2; list++)
                        for (var n = r.ReadInt32(); n > 0; n--) r.ReadInt16();
                    r.ReadInt64();
                    for (var n = r.ReadInt32(); n > 0; n--) Trace(r);
                    break;
                case MessageType.MOVETRACE_NOTIFY_REQ:
                    r.ReadInt64();
                    for (var n = r.ReadInt32(); n > 0; n--) Trace(r);
                    break;
                case MessageType.SET_POSITION_REQ:
                    {
                        var type = r.ReadByte();
                        var id = r.ReadInt16();
                        var stop = r.ReadInt64();
                        var x = r.ReadInt16() / 100f;
                        var y = r.ReadInt16() / 100f;
                        if (type != 0 || !Tanks.TryGetValue(id, out var t)) break;
                        // The absolute end time becomes a number of steps: 200 ms ahead gives 0.2
                        // × 25 = 5. An end already past, or a dead tank, gives 0.
                        var steps = stop <= now ? 0 : (int)MathF.Round((stop - now) / 1000f * 25);
                        if (t.Dead) steps = 0;
                        t.Body.GlideTo(x, y, steps);
                        break;
                    }
                case MessageType.AROUND_FIELD_CHANGE_REQ:
                    for (var n = r.ReadInt32(); n > 0; n--)
                    {
                        var type = r.ReadByte();
                        var id = r.ReadInt16();
                        var field = r.ReadByte();
                        r.ReadByte();
                        var data = r.ReadBytes(r.ReadInt32());
                        // The data has been read by now, so skipping an entry leaves the reader at
                        // the next one.
                        if (type != 0 || !Tanks.TryGetValue(id, out var t)) continue;
                        // Field 0 is the dead flag. Field 16 is a signed big-endian speed in
                        // hundredths: bytes 01 F4 are 500, so 5.0.
                        if (field == 0)
                        {
                            t.Dead = data[0] != 0;
                            if (t.Dead) t.Body.Clear();
                        }
                        else if (field == 16) t.Speed = (short)(data[0] << 8 | data[1]) / 100f;
                    }
                    break;
            }
        }

        /// <summary>
        /// Reads its nine bytes before deciding anything, so an unknown or dead tank does not
        /// misalign the next trace. A changed Speed takes effect only here, at the next Drive.
        /// </summary>
        private void Trace(BodyReader r)
        {
            var type = r.ReadByte();
            var id = r.ReadInt16();
            var direction = r.ReadInt16();
            r.ReadInt32();
            if (type == 0 && Tanks.TryGetValue(id, out var t) && !t.Dead) t.Body.Drive(t.Speed, direction);
        }
    }

    /// <summary>One tank as the mirrored client draws it.</summary>
    private sealed class Drawn(Body body)
    {
        public Body Body { get; } = body;
        public float Speed { get; set; }
        public bool Dead { get; set; }
    }
}
