/*
 * Checks the order in which ArenaHost.HostFor picks a host: the advertised name, then a specific
 * listen address, then the address the client reached, then loopback.
 */
using System.Net;
using Morv.LocalHost.Arena;

namespace Morv.LocalHost.Tests;

/// <summary>Which host the centre tells clients to reach the game server at.</summary>
public sealed class AdvertisedHostTests
{
    [Theory]
    [InlineData("127.0.0.1", null, "192.168.1.20", "127.0.0.1")]
    [InlineData("0.0.0.0", null, "192.168.1.20", "192.168.1.20")]
    [InlineData("0.0.0.0", null, "::ffff:10.0.0.5", "10.0.0.5")]
    [InlineData("0.0.0.0", null, "127.0.0.1", "127.0.0.1")]
    [InlineData("0.0.0.0", null, null, "127.0.0.1")]
    [InlineData("::", null, "fe80::1", "fe80::1")]
    [InlineData("0.0.0.0", "arena.example", "192.168.1.20", "arena.example")]
    [InlineData("10.1.2.3", null, "10.1.2.3", "10.1.2.3")]
    public void A_friend_is_sent_where_they_reached_the_centre(string listen, string? advertised, string? reachedAt, string expected)
    {
        var options = new LocalHostOptions
        {
            DataDirectory = "unused",
            ListenAddress = IPAddress.Parse(listen),
            AdvertisedHost = advertised,
        };
        Assert.Equal(expected, ArenaHost.HostFor(options, reachedAt is null ? null : IPAddress.Parse(reachedAt)));
    }
}
