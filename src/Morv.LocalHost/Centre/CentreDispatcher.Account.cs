/*
 * Answers the sign-in, nickname and account requests. Each handler reads its fields in wire order,
 * writes the answer and returns the message type it goes out under. Both sign-ins end in
 * WriteSignIn, which asks the store for the account and opens a session. Manage relies on the
 * session's account in the call, while Bind finds its account by the token in the body.
 */
using System.Globalization;
using Morv.Wire;

namespace Morv.LocalHost.Centre;

/// <summary>Sign-in, nickname and account management answers.</summary>
internal sealed partial class CentreDispatcher
{
    /// <summary>The nickname request flag of the sign-in answer's upgrade field.</summary>
    private const sbyte AskNickname = 10;

    private int SignIn(BodyReader r, BodyWriter w, CentreCall call)
    {
        // Read and dropped: the reader has to pass this string to reach the user name.
        r.ReadString();
        var userName = r.ReadString();
        var password = r.ReadString();
        var channel = r.ReadInt32();
        return WriteSignIn(w, call, userName, password, channel);
    }

    /// <summary>
    /// Takes the same four fields in the same order as SignIn.
    /// </summary>
    private int SignInPlain(BodyReader r, BodyWriter w, CentreCall call)
    {
        r.ReadString();
        var userName = r.ReadString();
        var password = r.ReadString();
        var channel = r.ReadInt32();
        return WriteSignIn(w, call, userName, password, channel);
    }

    /// <summary>
    /// Stores nothing: the answer is a fixed 1, the name sent back and an empty string.
    /// </summary>
    private int Register(BodyReader r, BodyWriter w)
    {
        r.ReadString();
        var name = r.ReadString();
        // Accounts come into being at the first sign-in; registering separately is not offered.
        w.WriteByte(1).WriteString(name).WriteString("");
        return MessageType.CLIENT_REGISTER_RES;
    }

    private int WriteSignIn(BodyWriter w, CentreCall call, string userName, string password, int channel)
    {
        var (code, account, token, created) = store.SignIn(userName, password, channel);
        if (account is null)
        {
            // A refusal keeps the field order of a success, with blanks. The first 0 is the length
            // of the list that a success writes as 3 and three bytes, so no list bytes follow it.
            w.WriteByte(code).WriteString("").WriteString("").WriteInt32(0).WriteInt32(0).WriteInt64(0).WriteInt64(0)
                .WriteInt32(channel).WriteBool(false).WriteInt32(0);
            WriteServers(w, call);
            w.WriteString("").WriteBool(false).WriteSByte(0).WriteInt16(0)
                .WriteString(Content.MapCatalogue.Version.ToString(CultureInfo.InvariantCulture)).WriteInt32(0).WriteString("{}");
            return MessageType.CLIENT_LOGIN_RES;
        }
        call.NewSession = sessions.Open(account.Id);
        var now = store.Now;
        w.WriteByte(code).WriteString(token).WriteString(account.Nickname);
        w.WriteInt32(3).WriteSByte(9).WriteSByte(7).WriteSByte(4);
        // Timers go out as milliseconds left, not as clock times; a lapsed one is sent as 0.
        w.WriteInt32(account.Coins).WriteInt64(Math.Max(0, account.XpUntil - now)).WriteInt64(Math.Max(0, account.LevelUntil - now))
            .WriteInt32(account.Channel).WriteBool(created).WriteInt32(account.Id);
        WriteServers(w, call);
        // The account's own nation wins over the configured country. Idle minutes are clamped to
        // 1440, so the cast to short cannot overflow.
        w.WriteString(account.Nation.Length > 0 ? account.Nation : options.Country).WriteBool(false)
            .WriteSByte(account.Nickname.Length == 0 ? AskNickname : (sbyte)0)
            .WriteInt16((short)store.IdleMinutes(account))
            .WriteString(Content.MapCatalogue.Version.ToString(CultureInfo.InvariantCulture))
            .WriteInt32(account.Gems).WriteString(ItemsRecord.ToJson(account, now));
        return MessageType.CLIENT_LOGIN_RES;
    }

    private int Bind(BodyReader r, BodyWriter w)
    {
        var token = r.ReadString();
        var nickname = r.ReadString();
        var nation = r.ReadString();
        var account = store.FindByToken(token);
        // An unknown token gets BindEmpty and changes nothing. The trimmed nickname goes back
        // whatever the code is.
        var code = account is null ? AccountStore.BindEmpty : store.BindNickname(account.Id, nickname, nation);
        w.WriteByte(code).WriteString(nickname.Trim()).WriteString(nation);
        return MessageType.client_bind_Res;
    }

    private int Manage(BodyReader r, BodyWriter w, CentreCall call)
    {
        var op = r.ReadByte();
        if (call.Account is { } id)
        {
            // Only 0 deletes, after which the account's sessions are forgotten too; any other
            // value goes to Keep.
            if (op == 0)
            {
                store.Delete(id);
                sessions.Forget(id);
            }
            else store.Keep(id);
        }
        // Without a session nothing is changed, but the answer is still written.
        return Items(w, call, MessageType.Account_Management_Res);
    }
}
