/*
 * Feeds hand-written hex bodies to the client and compares the arguments that reach the interface
 * consumer. Dispatch decodes a body and queues an action, RunQueued runs the action, and the
 * recorded call then holds the arguments. Plain answers go through one theory, where Answers gives
 * the bytes and Expected gives the call under the same name. The vehicle table, the boost answer
 * and the client's own failure have separate tests, since they build records, change the profile
 * or start without a body.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>The centre and service answers that hand their fields straight on, against bodies written out by hand.</summary>
[Collection(CoreState.Name)]
public sealed class AnswerLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so recorded calls and profile
    /// values do not carry over through this field.
    /// </summary>
    private readonly NetFixture _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Strings carry a two-byte length, high byte first: "0002 6575" is two bytes, "eu". The types
    /// are uint because a literal such as 0x800FF00B does not fit in an int.
    /// </summary>
    public static TheoryData<string, uint, string> Answers() => new()
    {
        // Continent "eu", address "1.2.3.4".
        { "continent", 0x800FF00B, "0002 6575 0007 312E322E332E34" },
        { "register", 0x800FF001, "03 0001 6E 0001 70" },
        { "bind", 0x800FF004, "02 0002 6E6B 0002 4652" },
        // Kind 29, rescode -2, 16 ms, earn 0, 100 coins, ad "id", "start15", 7 gems.
        { "free coin", 0x8000F012, "1D FE 00000010 00000000 00000064 0002 6964 0007 73746172743135 00000007" },
        { "friend", 0x800FF006, "02 0001 61 0003 414243 000A" },
        // No classes, then the map version "12".
        { "user login", 0x8000F004, "00000000 0002 3132" },
        { "off line", 0x80000009, "02 0005 4143544E4F" },
        { "operation fail", 0x80000003, "0002 6F70 0008 244E4F4D4F4E4559 01" },
        { "confirm", 0x00001F04, "00000009 0001 64 00000002 0001 61 0000" },
        { "random name", 0x8000FF05, "0003 54616E" },
    };

    /// <summary>
    /// The casts matter, because a boxed (sbyte)2 does not equal a boxed (byte)2. A new row in
    /// Answers needs an arm here, or the lookup throws. The friend answer ends with false although
    /// its body stops after the short 000A, which is 10.
    /// </summary>
    private static (string Consumer, object?[] Args) Expected(string name) => name switch
    {
        "continent" => (nameof(IInterfaceConsumer.Handle_ClientContinentRes), ["eu", "1.2.3.4"]),
        "register" => (nameof(IInterfaceConsumer.Handle_CLIENT_REGISTER_RES), [(byte)3, "n", "p"]),
        "bind" => (nameof(IInterfaceConsumer.Handle_NickNameRes), [(byte)2, "nk", "FR"]),
        "free coin" => (nameof(IInterfaceConsumer.Handle_FREE_COIN_RES),
            [(sbyte)29, (sbyte)-2, 16, 0, 100, "id", "start15", 7]),
        "friend" => (nameof(IInterfaceConsumer.HandleFriendTeamCode), [(sbyte)2, "a", "ABC", (short)10, false]),
        "user login" => (nameof(IInterfaceConsumer.Handle_USER_LOGIN_RES), [Array.Empty<Career>(), "12"]),
        "off line" => (nameof(IInterfaceConsumer.Handle_OFF_LINE_RES), [(byte)2, "ACTNO"]),
        "operation fail" => (nameof(IInterfaceConsumer.Handle_OPERATION_FAIL_RES), ["op", "$NOMONEY", (sbyte)1]),
        "confirm" => (nameof(IInterfaceConsumer.Handle_CONFIRM_WINDOW_REQ), [9, "d", new[] { "a", "" }]),
        "random name" => (nameof(IInterfaceConsumer.Handle_QUERY_RANDNAME_RES), ["Tan"]),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_hands_its_fields_in_wire_order(string name, uint type, string body)
    {
        // Unchecked keeps the bits and lets the value turn negative: 0x800FF00B becomes
        // -2146439157.
        _net.Dispatch(unchecked((int)type), body);
        Assert.Equal(1, _net.RunQueued());
        var (consumer, args) = Expected(name);
        Assert.Equal(args, _net.InterfaceCalls.Single(consumer).Args);
    }

    [Fact]
    public void The_vehicle_table_reads_its_six_lists_and_its_entries()
    {
        // A four-byte count precedes each list, and the items are 1, 2, 1, 8, 1 and 1 bytes wide.
        // The first list is signed, so FF reads as -1. In the entry, 0000 is an empty description,
        // followed by four shorts.
        _net.Dispatch(MessageType.CLIENT_QUERY_VEHICLES_RES,
            "00000002 01 FF  00000001 0064  00000001 02  00000001 0000000000000005  00000001 03  00000001 04"
            + "  00000001 07 02 0001 62 0000 0001 0002 0003 0004");
        _net.RunQueued();
        var call = _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_CLIENT_QUERY_VEHICLES_RES));
        Assert.Equal(new sbyte[] { 1, -1 }, call.Arg<sbyte[]>(0));
        Assert.Equal(new short[] { 100 }, call.Arg<short[]>(1));
        Assert.Equal(new byte[] { 2 }, call.Arg<byte[]>(2));
        Assert.Equal(new long[] { 5 }, call.Arg<long[]>(3));
        Assert.Equal(new byte[] { 3 }, call.Arg<byte[]>(4));
        Assert.Equal(new byte[] { 4 }, call.Arg<byte[]>(5));
        var vehicle = Assert.Single(call.Arg<Vehicle[]>(6));
        Assert.Equal(((byte)7, (byte)2, "b", "", (short)1, (short)2, (short)3, (short)4),
            (vehicle.idv, vehicle.face, vehicle.name, vehicle.desc, vehicle.price, vehicle.hpv, vehicle.speedv, vehicle.star));
    }

    [Fact]
    public void A_boost_answer_without_time_grants_its_item_and_clears_the_timer()
    {
        var profile = _net.Store.Summoner;
        // Sets a time first, so that the zero expected in xpTime cannot just be the starting
        // value.
        profile.SetBoostTime(0, 5000, false);
        // Type 0, no time, 12 coins, 3 gems, item "skin-3", no times.
        _net.Dispatch(MessageType.BOOST_RES, "00 0000000000000000 0000000C 00000003 0006 736B696E2D33 00000000");
        _net.RunQueued();
        Assert.Equal((12, 3, 0f), (profile.GoldCoin, profile.Gem, (float)profile.xpTime));
        // The number at the end of "skin-3" is what lands in the skin list.
        Assert.Contains(profile.myItems![GameConfig.MapData.MYSKINS]!.AsArray(), n => (int)n! == 3);
        // The skin's own notice is the only pop-up: a granted item gets no boost pop-up.
        Assert.Equal([ScriptLocalization.GOTSKIN],
            _net.InterfaceCalls.Calls.Where(c => c.Name == nameof(IInterfaceConsumer.ShowPopInfo)).Select(c => c.Arg<string>(0)));
    }

    [Fact]
    public void A_failure_inside_the_client_shows_as_an_operation_failure()
    {
        // No frame is involved here: the text takes the place of the operation, with an empty
        // second field and 0 as the last.
        _net.Client.m_networkHandle.DoHandle_Inner_Fail("lost");
        _net.RunQueued();
        Assert.Equal(["lost", "", (sbyte)0],
            _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_OPERATION_FAIL_RES)).Args);
    }
}
