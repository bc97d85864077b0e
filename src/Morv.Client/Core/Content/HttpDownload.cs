using System.Net;

namespace Morv.Client.Core.Content;

/// <summary>One HTTP request whose answer is read within a size limit and ends as a failure when the data stalls.</summary>
public sealed class HttpDownload
{
    /// <summary>Seconds without a byte after which a download counts as stalled.</summary>
    public static TimeSpan StallTimeout { get; set; } = TimeSpan.FromSeconds(15);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(15),
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        // The stall timeout below ends a request that stops delivering; a slow one that keeps going may finish.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly List<Task> InFlightTasks = [];

    private HttpDownload(Task<byte[]> task) => Task = task;

    /// <summary>Downloads still running, so that a test can wait for them rather than sleep.</summary>
    public static Task[] InFlight
    {
        get
        {
            lock (InFlightTasks)
            {
                InFlightTasks.RemoveAll(t => t.IsCompleted);
                return [.. InFlightTasks];
            }
        }
    }

    /// <summary>The answer's body; faults with the reason when the request fails.</summary>
    public Task<byte[]> Task { get; }

    public bool IsDone => Task.IsCompleted;

    public bool Succeeded => Task.IsCompletedSuccessfully;

    /// <summary>The body of a successful request.</summary>
    public byte[] Data => Task.Result;

    /// <summary>The failure's text, or "" while running or after success.</summary>
    public string Error => Task.Exception?.GetBaseException().Message ?? (Task.IsCanceled ? "cancelled" : "");

    /// <summary>Bytes received so far, for a progress bar.</summary>
    public long Received { get; private set; }

    /// <summary>Bytes announced by the server, or 0 when it announced none.</summary>
    public long Expected { get; private set; }

    /// <summary>Starts a GET of <paramref name="url"/> whose answer may hold at most <paramref name="maxBytes"/>.</summary>
    public static HttpDownload Get(string url, long maxBytes, CancellationToken cancel = default) =>
        Start(() => new HttpRequestMessage(HttpMethod.Get, url), maxBytes, cancel);

    /// <summary>Starts a request built by <paramref name="request"/>.</summary>
    public static HttpDownload Start(Func<HttpRequestMessage> request, long maxBytes, CancellationToken cancel = default)
    {
        HttpDownload? download = null;
        var body = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        download = new HttpDownload(body.Task);
        lock (InFlightTasks)
        {
            InFlightTasks.Add(body.Task);
        }

        _ = Run(download, request, maxBytes, body, cancel);
        return download;
    }

    private static async Task Run(HttpDownload download, Func<HttpRequestMessage> build, long maxBytes,
        TaskCompletionSource<byte[]> body, CancellationToken cancel)
    {
        try
        {
            body.SetResult(await Read(download, build, maxBytes, cancel).ConfigureAwait(false));
        }
        catch (Exception e)
        {
            body.SetException(e);
        }
    }

    private static async Task<byte[]> Read(HttpDownload download, Func<HttpRequestMessage> build, long maxBytes,
        CancellationToken cancel)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        stall.CancelAfter(StallTimeout);
        using var request = build();
        try
        {
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stall.Token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", null,
                    response.StatusCode);
            }

            download.Expected = response.Content.Headers.ContentLength ?? 0;
            if (download.Expected > maxBytes)
            {
                throw new InvalidDataException($"answer of {download.Expected} bytes is over the limit of {maxBytes}");
            }

            await using var stream = await response.Content.ReadAsStreamAsync(stall.Token).ConfigureAwait(false);
            using var target = new MemoryStream();
            var buffer = new byte[81920];
            while (true)
            {
                stall.CancelAfter(StallTimeout);
                var read = await stream.ReadAsync(buffer, stall.Token).ConfigureAwait(false);
                if (read == 0)
                {
                    return target.ToArray();
                }

                if (target.Length + read > maxBytes)
                {
                    throw new InvalidDataException($"answer is over the limit of {maxBytes} bytes");
                }

                target.Write(buffer, 0, read);
                download.Received = target.Length;
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"no data for {StallTimeout.TotalSeconds:0} s");
        }
    }
}
