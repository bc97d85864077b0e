/*
 * Answers HTTP requests on a free loopback port: paths under /content/ return files set by the
 * test, and paths under /center/ return sealed frames made by the Centre callback. The constructor
 * starts the listener and leaves Serve running, which accepts requests and hands each to Answer on
 * its own task. Tests change files while requests are running, so the file table and the request
 * records are guarded by one lock. Dispose cancels m_stop and then closes the listener, which ends
 * the accept loop and any stalled answer.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Morv.Wire;

namespace Morv.Client.Tests.Core;

/// <summary>A content host on loopback for tests: serves files by path, can fail or stall, and counts the requests.</summary>
public sealed class ContentHost : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly CancellationTokenSource m_stop = new();
    private readonly Dictionary<string, byte[]> m_files = [];
    /// <summary>
    /// Guards m_files and the additions to Requests and CentreRequests, which are made on pool
    /// threads while the test thread adds files and counts requests.
    /// </summary>
    private readonly Lock m_lock = new();

    public ContentHost()
    {
        // HttpListener needs a definite port in its prefixes, so one is found before they are
        // built.
        var port = FreePort();
        Port = port;
        BaseUrl = $"http://127.0.0.1:{port}/content/";
        m_listener.Prefixes.Add(BaseUrl);
        m_listener.Prefixes.Add($"http://127.0.0.1:{port}/center/");
        m_listener.Start();
        // The task is not awaited: the loop runs beside the test until m_stop is cancelled.
        _ = Serve();
    }

    public string BaseUrl { get; }

    public int Port { get; }

    /// <summary>The centre's answer to a request frame: type, sequence and body of the frame sent back, or none.</summary>
    public Func<WireMessage, (int Type, byte[] Body)?>? Centre { get; set; }

    /// <summary>The centre requests received, in order.</summary>
    public List<WireMessage> CentreRequests { get; } = [];

    /// <summary>Paths asked for, in order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Paths whose answers never come (until the host is disposed).</summary>
    public HashSet<string> Stalling { get; } = [];

    public void Put(string name, byte[] file)
    {
        lock (m_lock)
        {
            m_files[name] = file;
        }
    }

    public void Remove(string name)
    {
        lock (m_lock)
        {
            m_files.Remove(name);
        }
    }

    public int RequestCount(string name)
    {
        lock (m_lock)
        {
            return Requests.Count(r => r == name);
        }
    }

    /// <summary>A zip file of the given entries.</summary>
    public static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var memory = new MemoryStream();
        // A ZipArchive writes its directory when it is disposed, so this inner block must end
        // before the bytes are taken. leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        }

        return memory.ToArray();
    }

    /// <summary>A map bundle holding the catalogue text.</summary>
    public static byte[] MapBundle(string catalogue) => Zip(("map.json", Encoding.UTF8.GetBytes(catalogue)));

    /// <summary>A catalogue with one 2 x 2 map, two skins and the skin bundle's version.</summary>
    public static string Catalogue(string skinVersion) =>
        "{\"tag\":{\"row\":2,\"column\":2,\"data\":[0,1,1,0]},\"skinstore\":{\"skins\":[[1,2,100,1],[2,3,50,1]]},"
        + "\"skinbundle\":\"" + skinVersion + "\"}";

    /// <summary>A skin bundle with a picture for each id.</summary>
    public static byte[] SkinBundle(params int[] ids) =>
        Zip([.. ids.Select(id => ($"skin/{id}.png", (byte[])[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3]))]);

    public void Dispose()
    {
        // Cancelling comes first because the exception filters test m_stop: closing the listener
        // makes the pending accept throw, and the loop treats that as a normal end only once
        // cancellation is set.
        m_stop.Cancel();
        m_listener.Close();
    }

    private async Task AnswerCentre(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body).ConfigureAwait(false);
        (int Type, byte[] Body)? answer = null;
        // A body that is not one complete frame is not recorded and leaves the answer null, so it
        // gets status 500, just as when Centre is unset or returns null.
        if (Frame.TryDecode(body.ToArray(), out var request, out _) == FrameStatus.Complete)
        {
            lock (m_lock)
            {
                CentreRequests.Add(request);
            }

            // The callback runs outside the lock, so a slow one does not hold up other requests.
            answer = Centre?.Invoke(request);
        }

        if (answer is { } reply)
        {
            // The reply carries the sequence of the request it answers; the callback supplies only
            // type and body.
            var frame = Frame.Seal(reply.Type, request.Sequence, reply.Body, 0x5A);
            context.Response.ContentLength64 = frame.Length;
            await context.Response.OutputStream.WriteAsync(frame).ConfigureAwait(false);
        }
        else
        {
            context.Response.StatusCode = 500;
        }

        context.Response.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is stopped before the number is
        // returned, since the listener could not bind the port while it was held.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!m_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this wait throw. After cancellation that ends the
                // loop quietly; at any other time the exception ends the Serve task.
                context = await m_listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception) when (m_stop.IsCancellationRequested)
            {
                return;
            }

            // Each request gets its own task, so a stalled answer does not keep the loop from
            // accepting the next one.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        if (context.Request.Url!.AbsolutePath.StartsWith("/center/", StringComparison.Ordinal))
        {
            await AnswerCentre(context).ConfigureAwait(false);
            return;
        }

        // The name is the rest of the path after the prefix: "/content/map7and" gives "map7and",
        // the key used by Put, Stalling and RequestCount.
        var name = context.Request.Url!.AbsolutePath["/content/".Length..];
        byte[]? file;
        bool stall;
        lock (m_lock)
        {
            // Recorded before the answer is chosen, so requests that stall or end in 404 count
            // too.
            Requests.Add(name);
            m_files.TryGetValue(name, out file);
            stall = Stalling.Contains(name);
        }

        try
        {
            if (stall)
            {
                // Announcing 1000 bytes but sending and flushing 10 gives the client a response
                // that has begun and then stops. The endless delay ends by cancellation, whose
                // exception the filtered catch below absorbs.
                context.Response.ContentLength64 = 1000;
                await context.Response.OutputStream.WriteAsync(new byte[10]).ConfigureAwait(false);
                await context.Response.OutputStream.FlushAsync().ConfigureAwait(false);
                await Task.Delay(Timeout.Infinite, m_stop.Token).ConfigureAwait(false);
                return;
            }

            if (file is null)
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
                return;
            }

            context.Response.ContentLength64 = file.Length;
            await context.Response.OutputStream.WriteAsync(file).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception) when (m_stop.IsCancellationRequested)
        {
            // The host is going; the client sees its connection close.
        }
        catch (HttpListenerException)
        {
            // The client went away first.
        }
    }
}
