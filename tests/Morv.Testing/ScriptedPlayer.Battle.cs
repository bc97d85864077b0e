using Morv.Wire;

namespace Morv.Testing;

/// <summary>The client's road into a battle, and what the player learns there.</summary>
public sealed partial class ScriptedPlayer
{
    public short TankId { get; private set; }
    public sbyte Camp { get; private set; }
    public string TeamCode { get; private set; } = "";
    public string MapName { get; private set; } = "";
    public int TankClass { get; private set; }
    public int Level { get; private set; }
    public byte[] Abilities { get; private set; } = [];

    /// <summary>Signs in, connects, logs in on the game server and fetches the class table and skills.</summary>
    public async Task ReadyAsync(string nickname)
    {
        if (AccountId == 0)
        {
            await SignInAsync();
            await BindNicknameAsync(nickname);
        }
        await ConnectAsync();
        var login = Send(MessageType.USER_LOGIN_REQ, new BodyWriter().WriteString(Token).WriteString(nickname).WriteString("test").WriteString("1.0.0&test"));
        var answer = await AnswerAsync(login, "the login answer");
        if (answer.Type != MessageType.USER_LOGIN_RES) throw new InvalidOperationException($"Login refused with {answer.Type:x}.");
        var quick = Send(MessageType.QUICK_PLAY_GAME_REQ, new BodyWriter().WriteString(Host.Handle.Options.GuestCredential)
            .WriteString(Host.Handle.Options.GuestCredential).WriteInt16(77).WriteString(nickname).WriteString(Token));
        if ((await AnswerAsync(quick, "the quick start")).Type != MessageType.QUICK_START_RES) throw new InvalidOperationException("Quick start refused.");
        var skills = Send(MessageType.QUERY_ACTIVE_SKILL_REQ, new BodyWriter());
        await AnswerAsync(skills, "the skill table size");
        await ExpectAsync(MessageType.ACTIVE_SKILL_DATA_REQ);
    }

    /// <summary>Applies for a battle and enters it, up to the first view change, which holds the player's own tank.</summary>
    public async Task<WireMessage> ApplyAsync(short mode, string teamCode = "")
    {
        var apply = Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(mode).WriteInt16(0).WriteString(teamCode).WriteInt16(-1));
        var answer = await AnswerAsync(apply, "the battle application's answer");
        if (answer.Type != MessageType.BATTLEFIELD_APPLY_RES) throw new InvalidOperationException($"Application refused with {answer.Type:x}.");
        return answer;
    }

    /// <summary>Reads the location, sends the world and game entries, and waits for the own tank to come into view.</summary>
    public async Task EnterAsync()
    {
        var location = (await ExpectAsync(MessageType.NEXT_LOCATION_REQ)).Read();
        MapName = location.ReadString();
        location.ReadInt16();
        location.ReadInt16();
        location.ReadInt16();
        location.ReadInt16();
        for (var list = 0; list < 2; list++)
            for (var i = location.ReadInt32(); i > 0; i--) location.ReadInt32();
        Camp = location.ReadSByte();
        TeamCode = location.ReadString();
        location.ReadSByte();
        TankId = location.ReadInt16();
        TankClass = location.ReadByte();
        location.ReadBytes(4 * 6 + 2 * 2 + 1 + 2 * 5 + 2 + 4 + 1 + 2 + 1 + 1);
        Abilities = location.ReadBytes(location.ReadInt32());
        Level = location.ReadByte();
        Send(MessageType.ENTER_WORLD_REQ, new BodyWriter());
        var enter = Send(MessageType.ENTER_GAME_REQ, new BodyWriter());
        var answer = await AnswerAsync(enter, "the game entry's answer");
        if (answer.Type != MessageType.ENTER_GAME_RES) throw new InvalidOperationException($"Entry refused with {answer.Type:x}.");
        var view = (await ExpectAsync(MessageType.AROUND_CHANGE_REQ2)).Read();
        if (view.ReadInt32() < 1 || view.ReadInt16() != TankId) throw new InvalidOperationException("The first view change does not hold the own tank.");
    }

    /// <summary>Plays: steers, aims and fires every few steps, until a message of the given type arrives.</summary>
    public async Task<WireMessage> PlayUntilAsync(int closeType, int maxSteps, ScriptedPlayer? partner = null)
    {
        var direction = 0;
        for (var done = 0; done < maxSteps; done += 25)
        {
            direction = (direction + 47) % 360;
            Send(MessageType.MOVETRACE_REQ, new BodyWriter().WriteInt16((short)direction));
            Send(MessageType.GROUND_SKILL_REQ, new BodyWriter().WriteInt16((short)((direction + 90) % 360)).WriteByte(0).WriteInt16(0));
            Send(MessageType.SELF_SKILL_REQ, new BodyWriter().WriteInt16(0));
            if (done % 100 == 0) Send(MessageType.STOP_MOVETRACE_REQ, new BodyWriter());
            Send(MessageType.REVIVE_REQ, new BodyWriter().WriteSByte(-1));
            int from;
            lock (_received) from = _received.Count;
            Host.Step(25);
            await SyncAsync();
            if (partner is not null) await partner.SyncAsync();
            lock (_received)
                for (var i = from; i < _received.Count; i++)
                    if (_received[i].Type == closeType)
                        return _received[i];
        }
        throw new TimeoutException($"The battle did not close with {closeType:x} within {maxSteps} steps.");
    }
}
