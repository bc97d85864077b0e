/*
 * Brings a client from its token to the point where it may apply for battles. Login finds the
 * account and sends the class table, map version and clock; QuickPlay checks the credential and
 * token, then sets QuickStarted, which Apply requires. SkillData and CareerSkill answer separate
 * queries. Answers carry the request's sequence number, while messages the client did not ask for
 * use NoSequence.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>Login, quick start, the class table and the skill definitions.</summary>
internal sealed partial class Session
{
    private void Login(BodyReader r, int sequence)
    {
        var token = r.ReadString();
        var name = r.ReadString();
        // A second login on the same session is refused, so its account and token are not
        // replaced.
        if (LoggedIn)
        {
            Refuse(sequence);
            return;
        }
        if (Arena.Store.FindByToken(token) is not { } account)
        {
            Send(MessageType.OFF_LINE_RES, sequence, new BodyWriter().WriteByte(2).WriteString("$ACCOUNT_NOT_EXIST"));
            return;
        }
        Account = account;
        Token = token;
        // An empty name falls back to the account's stored nickname.
        Nickname = name.Length > 0 ? name : account.Nickname;
        var w = new BodyWriter(2048);
        WriteClasses(w);
        // The map version follows the classes only in this answer; QuickPlay sends the classes
        // alone.
        w.WriteString(Content.MapCatalogue.Version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Send(MessageType.USER_LOGIN_RES, sequence, w);
        Send(MessageType.TIME_SYNC_REQ, NoSequence, new BodyWriter().WriteInt64(Arena.Now));
        SendTimeSetting();
    }

    private void QuickPlay(BodyReader r, int sequence)
    {
        var credential = r.ReadString();
        var again = r.ReadString();
        var nation = r.ReadInt16();
        var nickname = r.ReadString();
        var userName = r.ReadString();
        // The credential must match the configured one and be repeated, and the user name must
        // equal the token kept by Login.
        if (credential != Arena.Options.GuestCredential || again != credential || userName != Token)
        {
            Refuse(sequence, "$ACCOUNT_NOT_EXIST");
            return;
        }
        Nation = nation;
        // An empty nickname keeps the one Login set, and a longer one is cut to its first 16
        // chars.
        if (nickname.Length > 0) Nickname = nickname.Length > 16 ? nickname[..16] : nickname;
        QuickStarted = true;
        var w = new BodyWriter(2048);
        WriteClasses(w);
        Send(MessageType.QUICK_START_RES, sequence, w);
    }

    private void SkillData(int sequence)
    {
        var answer = new BodyWriter();
        SkillTable.WriteQueryAnswer(answer);
        // One request yields two messages: the numbered answer first, then the skill data without
        // a number.
        Send(MessageType.QUERY_ACTIVE_SKILL_RES, sequence, answer);
        var data = new BodyWriter(8192);
        SkillTable.WriteData(data);
        Send(MessageType.ACTIVE_SKILL_DATA_REQ, NoSequence, data);
    }

    private void CareerSkill(BodyReader r, int sequence)
    {
        var career = r.ReadInt32();
        // The career is an index into the class table, so valid values run from 0 to Count - 1.
        if (career < 0 || career >= ClassTable.All.Count)
        {
            Refuse(sequence);
            return;
        }
        Send(MessageType.CAREER_SKILL_RES, sequence,
            new BodyWriter().WriteInt32(career).WriteInt32(career).WriteString("").WriteString("").WriteSByte(-1));
    }

    /// <summary>
    /// Shared by both answers, so a change to the field order alters both. Each variable list is
    /// preceded by its count.
    /// </summary>
    private static void WriteClasses(BodyWriter w)
    {
        w.WriteInt32(ClassTable.All.Count);
        foreach (var c in ClassTable.All)
        {
            w.WriteString(c.Key).WriteString(c.Name);
            w.WriteInt32(c.AutoGuns);
            // Spreads the guns evenly in whole degrees: four give 0, 90, 180, 270, and seven give
            // 0, 51, 102 and so on, rounded down.
            for (var i = 0; i < c.AutoGuns; i++) w.WriteInt16((short)(i * 360 / Math.Max(1, c.AutoGuns)));
            w.WriteInt32(c.Upgrades.Length);
            foreach (var u in c.Upgrades) w.WriteByte(u);
            w.WriteSByte(c.Number).WriteByte(c.UpLevel);
        }
    }
}
