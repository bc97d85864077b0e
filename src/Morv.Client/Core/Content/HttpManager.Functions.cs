/*
 * Runs the client's JSON requests as coroutines: each starts an HttpDownload capped at
 * MaxJsonBytes, yields until its task ends, then parses the body and reports the elapsed time to
 * the analytics. Being iterators, they do nothing until the caller steps them. Failures end in a
 * logged warning and not in an exception from the download; the caller's callback runs on success
 * only. The catalogue request also writes the shared state store and the settings, and on failure
 * picks the next source or a dialog by its cdnid.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Core.Content;

/// <summary>The catalogue as plain JSON and the two function hosts' requests.</summary>
public sealed partial class HttpManager
{
    /// <summary>Largest JSON answer accepted, in bytes.</summary>
    public const long MaxJsonBytes = 4L * 1024 * 1024;

    /// <summary>Fetches the catalogue of a stamp as JSON and stores it; a failure falls back to the map bundle.</summary>
    public IEnumerator GetGameMaps(string stamp, Action? succ, bool showWait, int cdnid)
    {
        // Taken once before the wait, so the entry is removed from the same client it was added
        // to, even if the global manager changes meanwhile.
        var client = GlobalManage.m_globaManage?.GameClient;
        if (showWait)
        {
            client?.AddWaitSequence(GameConfig.WAIT_WINDOWS.HTTP_MAP_JSON, "download map" + stamp);
        }

        var started = Time.RealNow;
        var catalogue = (JsonObject?)null;
        var text = "";
        var error = "";
        // NumberStyles.None admits digits only: "12" goes on to request "12.json", while "", "-1"
        // and " 12" send nothing and go straight to the failure branch.
        if (!uint.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            // A stamp that is not a number names no file of the host.
            error = $"catalogue stamp \"{stamp}\" is not an unsigned number";
        }
        else
        {
            var download = HttpDownload.Get(url_cdn_aws + string.Format(CultureInfo.InvariantCulture, "{0}.json", stamp), MaxJsonBytes);
            yield return Wait.For(download.Task);
            // Must be checked before Data is read, because Data rethrows the failure of a faulted
            // task.
            if (download.Succeeded)
            {
                text = Encoding.UTF8.GetString(download.Data);
                catalogue = MapCatalogue.TryParse(text, out error);
            }
            else
            {
                error = download.Error;
            }
        }

        var key = "cdn" + cdnid.ToString(CultureInfo.InvariantCulture);
        var elapsed = (float)(Time.RealNow - started);
        // A sound catalogue still counts as failed when there is no state store to receive it.
        if (catalogue is not null && DataEnvironment.m_instance is { } store)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_map_got, key, elapsed);
            store.Mapdata = catalogue;
            Settings.Store.SetString(GameConfig.PP_MAPFILE, text);
            Settings.Store.Save();
            // Runs last, so the callback already finds the new catalogue in the store and its text
            // in the settings.
            succ?.Invoke();
        }
        else
        {
            ClientLog.Warning($"catalogue {stamp} failed: {error}");
            MyAnalytics.LogEvent(MyAnalytics.op_map_fail, key, elapsed);
            // Only cdnid 0 moves on to another source: its failure is logged under "cdn0" and
            // starts DownLoadMap(1). Any other number ends with the dialog.
            if (cdnid != 0)
            {
                ShowDownloadFailure(ScriptLocalization.MAP_DOWNLOAD_FAIL);
            }
            else
            {
                DataEnvironment.m_instance?.DownLoadMap(1);
            }
        }

        if (showWait)
        {
            client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.HTTP_MAP_JSON);
        }
    }

    /// <summary>Asks the serverless host's release function and hands its JSON answer to <paramref name="action"/>.</summary>
    public IEnumerator LambdaFunction(Action<JsonNode?> action, bool showWait)
    {
        var client = GlobalManage.m_globaManage?.GameClient;
        if (showWait)
        {
            client?.AddWaitSequence(GameConfig.WAIT_WINDOWS.LAMBDAFUNCTION, "lanbdafunctiong");
        }

        MyAnalytics.LogEvent("lambda", "func", "start");
        var started = Time.RealNow;
        // The slash comes from here, so this base URL is set without one at its end, unlike the
        // other two hosts' addresses.
        var download = HttpDownload.Get(LambdaBaseUrl + "/release/", MaxJsonBytes);
        yield return Wait.For(download.Task);
        var elapsed = (float)(Time.RealNow - started);
        var answer = download.Succeeded ? ParseJson(download.Data, out var error) : null;
        // The JSON literal null also parses to null, so it takes this branch and the action never
        // receives null.
        if (answer is null)
        {
            ClientLog.Warning("lambda failed: " + (download.Succeeded ? "answer is not JSON" : download.Error));
            MyAnalytics.LogEvent("lambdaFail", "cost", elapsed);
        }
        else
        {
            MyAnalytics.LogEvent("lambdaSucc", "cost", elapsed);
            action(answer);
        }

        if (showWait)
        {
            client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.LAMBDAFUNCTION);
        }
    }

    /// <summary>Calls a cloud function, with a JSON argument when given, and hands its JSON answer to <paramref name="action"/>.</summary>
    public IEnumerator CloudTestFunction(string func, Action<JsonNode?> action, string? jsonArg)
    {
        MyAnalytics.LogEvent("func", func, "start");
        var started = Time.RealNow;
        // The function's name becomes one segment of the address, whatever it holds.
        var url = testurl + Uri.EscapeDataString(func);
        // The request is built inside the download's own error handling, so an address that cannot
        // be parsed shows up as a failed download and does not throw here. The base in testurl was
        // copied when the manager was made; a later change of CloudFunctionsBaseUrl has no effect
        // on this instance.
        var download = HttpDownload.Start(() =>
        {
            var request = new HttpRequestMessage(HttpMethod.Get, url);
            // Null sends no body at all, whereas an empty string still sends an empty one marked
            // as JSON.
            if (jsonArg is not null)
            {
                request.Content = new StringContent(jsonArg, Encoding.UTF8, "application/json");
            }

            return request;
        }, MaxJsonBytes);
        yield return Wait.For(download.Task);
        var elapsed = (float)(Time.RealNow - started);
        var answer = download.Succeeded ? ParseJson(download.Data, out _) : null;
        if (answer is null)
        {
            ClientLog.Warning($"function {func} failed: " + (download.Succeeded ? "answer is not JSON" : download.Error));
            MyAnalytics.LogEvent("funcFail", func, elapsed);
        }
        else
        {
            MyAnalytics.LogEvent("funcSucc", func, elapsed);
            action(answer);
        }
    }

    /// <summary>
    /// Null has two causes: malformed or empty data, which sets the error, and the literal null,
    /// which leaves it "".
    /// </summary>
    private static JsonNode? ParseJson(byte[] data, out string error)
    {
        error = "";
        try
        {
            return JsonNode.Parse(data);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }
}
