using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Testing;
using Morv.Wire;

namespace Morv.Client.Tests.Faults;

/// <summary>
/// A running battle fed what a broken or hostile server might send: real messages late, repeated and out of order,
/// and a hundred thousand mutated ones; the client stays whole and the player can drive on afterwards.
/// </summary>
[Collection(CoreState.Name)]
public sealed class MessageFaultTests
{
    private const int Mutations = 100_000;
    private const int Batch = 200;

    [Fact]
    public async Task A_battle_fed_late_repeated_reordered_and_mutated_messages_stays_playable()
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost(battleSeconds: 600);
        var seeds = await SeedsAsync(server);
        await using var journey = await FaultJourney.AtModesAsync(server, folder.Path, "Osric");
        journey.EnterBattle();
        journey.PlayFor(1);

        var random = new Random(20261229);
        var handle = journey.Client.m_networkHandle;
        var late = new List<Message>();
        var fed = 0;
        while (fed < Mutations)
        {
            var batch = new List<Message>(Batch);
            for (var i = 0; i < Batch; i++, fed++)
            {
                var seed = seeds[random.Next(seeds.Count)];
                switch (random.Next(8))
                {
                    case 0:
                        // Late: held back and delivered a few batches on.
                        late.Add(Copy(seed));
                        break;
                    case 1:
                        // Repeated.
                        batch.Add(Copy(seed));
                        batch.Add(Copy(seed));
                        break;
                    default:
                        batch.Add(Mutate(seed, random, seeds));
                        break;
                }
            }

            if (late.Count > Batch)
            {
                batch.AddRange(late);
                late.Clear();
            }

            // Out of order.
            random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch));
            GameMessageFactory.HandleMessage(batch, handle);
            journey.Frame();
            Assert.True(WayBackShown(), $"the battle lost its board's toggle in mode {DataEnvironment.m_instance?.GetGameMode()}");
            if (fed % (Batch * 10) == 0)
            {
                journey.Server.Step();
            }
        }

        journey.PlayFor(1);
        DrivesOrComesBack(journey);
    }

    /// <summary>
    /// The player drives on in the battle; where the messages have moved the client to a place that is not the
    /// server's (a mutated change of location), the player leaves, enters a new battle and drives there.
    /// </summary>
    private static void DrivesOrComesBack(UI.MenuJourney journey)
    {
        if (journey.Drives())
        {
            return;
        }

        if (FaultJourney.InBattle())
        {
            journey.LeaveBattle();
        }
        else
        {
            journey.ReachesUsableMenu("the mutated messages");
        }

        journey.EnterBattle();
        Assert.True(journey.Drives(), $"the tank does not drive in a new battle (in battle: {FaultJourney.InBattle()}, tank at {DataEnvironment.m_instance?.ControlPlayer?.Node.Position})");
    }

    /// <summary>
    /// In a battle on screen the board's toggle, which holds the way back, stays up; only a room battle has none.
    /// </summary>
    private static bool WayBackShown()
    {
        var panel = Morv.Client.UI.Root.TUIManage.m_instance?.Node.Find(Morv.Client.UI.Root.TUIManage.PANEL_INGAME);
        if (!FaultJourney.InBattle() || panel is not { ActiveInHierarchy: true }
            || DataEnvironment.m_instance?.GetGameMode() == GameConfig.MODE_CODE_LOT)
        {
            return true;
        }

        return panel.Child("zoom").ActiveInHierarchy;
    }

    /// <summary>Real server messages of a battle on the same host, read by a scripted player of its own.</summary>
    private static async Task<List<Message>> SeedsAsync(TestHost server)
    {
        await using var player = new ScriptedPlayer(server, "seed-device");
        await player.ReadyAsync("Seeder");
        await player.ApplyAsync(GameConfig.MODE_CODE_TIME);
        await player.EnterAsync();
        try
        {
            await player.PlayUntilAsync(MessageType.BATTLE_FIELD_CLOSE_REQ, 200);
        }
        catch (TimeoutException)
        {
            // Two hundred steps of play are enough seeds; the battle need not close.
        }

        var seeds = player.Received.Select(m => new Message { m_type = m.Type, m_seqNum = m.Sequence, m_buffer = m.Body }).ToList();
        Assert.True(seeds.Count > 100, $"only {seeds.Count} seed messages");
        return seeds;
    }

    private static Message Copy(Message m) => new() { m_type = m.m_type, m_seqNum = m.m_seqNum, m_buffer = [.. m.m_buffer] };

    /// <summary>One of the ways a body goes wrong: bytes changed, cut short, grown, emptied, or under another type.</summary>
    private static Message Mutate(Message seed, Random random, List<Message> seeds)
    {
        var body = seed.m_buffer.ToArray();
        var type = seed.m_type;
        switch (random.Next(6))
        {
            case 0:
                for (var flips = random.Next(1, 4); flips > 0 && body.Length > 0; flips--)
                {
                    body[random.Next(body.Length)] ^= (byte)(1 << random.Next(8));
                }

                break;
            case 1:
                if (body.Length > 0)
                {
                    body[random.Next(body.Length)] = (byte)random.Next(256);
                }

                break;
            case 2:
                body = body[..random.Next(body.Length + 1)];
                break;
            case 3:
                var extra = new byte[random.Next(1, 64)];
                random.NextBytes(extra);
                body = [.. body, .. extra];
                break;
            case 4:
                type = seeds[random.Next(seeds.Count)].m_type;
                break;
            default:
                random.NextBytes(body);
                break;
        }

        return new Message { m_type = type, m_seqNum = random.Next(), m_buffer = body };
    }
}
