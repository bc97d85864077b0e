using System.Net.Http.Headers;

namespace Morv.Client.Net;

/// <summary>The HTTP side of the centre channel: one PUT of a frame, one frame back, within a time-out.</summary>
public static class CentreHttp
{
    /// <summary>How long one exchange may take.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private static HttpClient? s_client;
    private static HttpMessageHandler? s_handler;

    /// <summary>The handler that carries the requests; tests replace it. Setting it makes a new client.</summary>
    public static HttpMessageHandler? Handler
    {
        get => s_handler;
        set
        {
            s_client?.Dispose();
            s_client = null;
            s_handler = value;
        }
    }

    private static HttpClient Client => s_client ??= s_handler is null
        ? new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan }
        : new HttpClient(s_handler, disposeHandler: false) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>
    /// Sends <paramref name="body"/> as an HTTP PUT and reads the answer, whose body may hold at most
    /// <paramref name="maxAnswer"/> bytes. Never throws: every failure comes back as a reply with its text.
    /// </summary>
    public static async Task<CentreReply> PutAsync(string url, byte[] body, int maxAnswer)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            using var content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            using var response = await Client.PutAsync(url, content, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return CentreReply.Failed($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > maxAnswer)
                return CentreReply.Failed($"answer of {response.Content.Headers.ContentLength} bytes is above {maxAnswer}");
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[8192];
            int read;
            while ((read = await stream.ReadAsync(chunk, timeout.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxAnswer)
                    return CentreReply.Failed($"answer is above {maxAnswer} bytes");
                buffer.Write(chunk, 0, read);
            }
            return new CentreReply(true, buffer.ToArray(), "");
        }
        catch (OperationCanceledException)
        {
            return CentreReply.Failed("Request timeout");
        }
        catch (HttpRequestException e)
        {
            return CentreReply.Failed(e.Message);
        }
        catch (IOException e)
        {
            return CentreReply.Failed(e.Message);
        }
    }

    /// <summary>Drops the client and the handler.</summary>
    public static void Reset() => Handler = null;
}

