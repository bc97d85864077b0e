using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Morv.LocalHost.Content;
using Morv.Wire;

namespace Morv.LocalHost.Centre;

/// <summary>
/// The centre's HTTP server: the centre channel ("/center/hpcenter"), the content bundles ("/content/"), the
/// replay chunks ("/replay2/", "/devreplay2/") and the leaderboards of the client's ranking service ("/rankings/").
/// </summary>
internal sealed class CentreHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    /// <summary>The centre on a web host made by <see cref="Build"/>, which it owns from here on.</summary>
    public CentreHost(WebApplication app, LocalHostOptions options, CentreDispatcher dispatcher, CentreSessions sessions,
        AccountStore store, ContentBundles content, Arena.ReplayStore replays, RankingTickets tickets)
    {
        _app = app;
        _app.MapMethods("/center/hpcenter", ["PUT", "POST"], Endpoint.Answer(async http =>
        {
            var body = await ReadBodyAsync(http.Request, Frame.MaxMessageSize + 8).ConfigureAwait(false);
            if (body is null || Frame.TryDecode(body, out var message, out _) != FrameStatus.Complete)
                return Results.BadRequest();
            var call = new CentreCall(http.Connection.RemoteIpAddress?.ToString() ?? "",
                sessions.AccountOf(http.Request.Cookies[CentreSessions.CookieName]), http.Connection.LocalIpAddress);
            byte[]? answer;
            try
            {
                answer = dispatcher.Handle(message, call);
            }
            catch (WireFormatException e)
            {
                options.Log($"centre: malformed {message.Type:x}: {e.Message}");
                return Results.BadRequest();
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                options.Log($"centre: answering {message.Type:x} failed: {e}");
                return Results.StatusCode(StatusCodes.Status500InternalServerError);
            }
            if (call.NewSession is { } session)
                http.Response.Cookies.Append(CentreSessions.CookieName, session,
                    new CookieOptions { HttpOnly = true, Path = "/", SameSite = SameSiteMode.Strict });
            return answer is null ? Results.Ok() : Results.Bytes(answer, "application/octet-stream");
        }));
        _app.MapGet("/content/{file}", Endpoint.Answer(http =>
            content.Find(Endpoint.Route(http, "file")) is { } bundle ? Results.Bytes(bundle, "application/zip") : Results.NotFound()));
        var replay = Endpoint.Answer(http => Replay(replays, Endpoint.Route(http, "folder"), Endpoint.Route(http, "file")));
        _app.MapGet("/replay2/{folder}/{file}", replay);
        _app.MapGet("/devreplay2/{folder}/{file}", replay);
        RankingEndpoints.Map(_app, store, tickets);
    }

    public int Port { get; private set; }

    /// <summary>
    /// The web host that listens where the options say, not yet answering anything. Making it is a good part of
    /// the local host's start and needs nothing else of it, so it can be made while the rest is set up.
    /// </summary>
    public static WebApplication Build(LocalHostOptions options)
    {
        // Nothing but what the centre uses: no configuration files (nor a watch on their folder), no logging, and
        // plain HTTP on loopback or a trusted network (the core server, without TLS or HTTP/3).
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.Listen(options.ListenAddress, options.CentrePort);
            k.Limits.MaxRequestBodySize = 64 * 1024;
        });
        return builder.Build();
    }

    public async Task StartAsync()
    {
        await _app.StartAsync().ConfigureAwait(false);
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Port = new Uri(address.Replace("[::]", "localhost", StringComparison.Ordinal)).Port;
    }

    private static IResult Replay(Arena.ReplayStore replays, string folder, string file) =>
        replays.Find(folder, file) is { } path ? Results.File(path, "application/octet-stream") : Results.NotFound();

    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request, int limit)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await request.Body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > limit) return null;
        }
        return buffer.ToArray();
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
