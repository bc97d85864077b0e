/*
 * Turns one decoded centre message into a sealed answer frame. Handle picks a method by message
 * type; that method reads the request through the reader, fills the writer and returns the
 * answer's type. A null type, from an unknown message or a handler without an answer, yields no
 * frame, and CentreHost then replies with a bare 200. The caller's account and addresses arrive in
 * the CentreCall, while the store, sessions and arena link are shared by the handlers.
 */
using Morv.Wire;

namespace Morv.LocalHost.Centre;

/// <summary>
/// Answers the centre's messages: every request that carries a sequence number gets one answer with that number,
/// refusals included, and account requests act only on the caller's own signed-in account.
/// </summary>
internal sealed partial class CentreDispatcher(AccountStore store, CentreSessions sessions, IArenaLink arena, LocalHostOptions options)
{
    public const string Continent = "hk";

    /// <summary>The answer frame, or none for a request that has no answer.</summary>
    public byte[]? Handle(WireMessage request, CentreCall call)
    {
        // Reader and writer are made anew for each request, so nothing carries over between calls.
        // A WireFormatException passes through to CentreHost, which answers 400.
        var r = new BodyReader(request.Body);
        var w = new BodyWriter();
        var answer = request.Type switch
        {
            MessageType.CLIENT_CONTINENT_REQ => Continent_(w, call),
            MessageType.SERVER_LIST_REQ => ServerList(w, call),
            MessageType.CLIENT_NOTICE_REQ => Notice(w),
            MessageType.CLIENT_REGISTER_INVITE_REQ => SignIn(r, w, call),
            MessageType.CLIENT_LOGIN_REQ => SignInPlain(r, w, call),
            MessageType.CLIENT_REGISTER_REQ => Register(r, w),
            MessageType.CLIENT_BIND_REQ => Bind(r, w),
            MessageType.ACCOUNT_MANAGEMENT_REQ => Manage(r, w, call),
            MessageType.QUERY_MYITEMS_REQ => Items(w, call, MessageType.Query_MyItems_Res),
            MessageType.FREE_COIN_REQ => FreeCoin(r, w, call),
            MessageType.FREE_COIN_REQ2 => VideoWatched(r, w, call),
            MessageType.CLIENT_BUY_BOOST_REQ => Boost(r, w, call),
            MessageType.CLIENT_QUERY_VEHICLES_REQ => Vehicles(w),
            MessageType.QUERY_PEOPLE_NEARBY => Nearby(r, w, call),
            MessageType.QUERY_FRIEND_TEAMCODE => FriendTeam(r, w),
            MessageType.TELL_CENTER_TEAMCODE => TellTeam(r, call),
            _ => (int?)null,
        };
        // The writer's bytes are sealed only after the handler is done, under the request's own
        // sequence number; with a null type they are discarded.
        return answer is { } type ? Frame.Seal(type, request.Sequence, w.WrittenSpan, Frame.DrawKey()) : null;
    }

    private int Continent_(BodyWriter w, CentreCall call)
    {
        w.WriteString(Continent).WriteString(call.PeerAddress);
        return MessageType.CLIENT_CONTINENT_RES;
    }

    private int ServerList(BodyWriter w, CentreCall call)
    {
        WriteServers(w, call);
        // Sent as text from the same constant that ContentBundles.Find builds its file name from:
        // version 4 is announced as "4" and served as "map4and". The two must stay in step.
        w.WriteString(Content.MapCatalogue.Version.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .WriteString(Continent).WriteString(call.PeerAddress);
        return MessageType.SERVER_LIST_RES;
    }

    private void WriteServers(BodyWriter w, CentreCall call)
    {
        // The row count, which must match the single server row written next.
        w.WriteInt32(1);
        // The address depends on the local address the call arrived on, so callers on different
        // networks can be given different ones.
        w.WriteInt16(arena.ServerId).WriteString(arena.ServerName).WriteString(arena.ServerAddressFor(call.LocalAddress)).WriteByte(0);
    }

    private int Notice(BodyWriter w)
    {
        w.WriteByte(0).WriteString(options.Notice).WriteString(options.ShareUrl).WriteString(options.Country)
            .WriteInt32(0).WriteInt32(0);
        return MessageType.CLIENT_NOTICE_RES;
    }

    /// <summary>
    /// Writes constants only, so the answer is the same for each caller, signed in or not.
    /// </summary>
    private int Vehicles(BodyWriter w)
    {
        for (var i = 0; i < 6; i++) w.WriteInt32(0);
        w.WriteInt32(1);
        w.WriteByte(1).WriteByte(1).WriteString("Buggy").WriteString("Faster on wheels").WriteInt16(0)
            .WriteInt16(800).WriteInt16(900).WriteInt16(3);
        return MessageType.CLIENT_QUERY_VEHICLES_RES;
    }

    private int Items(BodyWriter w, CentreCall call, int answerType)
    {
        var account = call.Account is { } id ? store.Find(id) : null;
        // Without a session or a stored account, a blank account is used, so the client still gets
        // a record with all its keys.
        w.WriteString(ItemsRecord.ToJson(account ?? new Account { Id = 0 }, store.Now));
        return answerType;
    }
}
