using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Morv.LocalHost.Centre;

/// <summary>
/// Endpoints written as plain request delegates: each reads its own route values and query, and its result is
/// written to the response. The server then needs no binding code generated for it at start.
/// </summary>
internal static class Endpoint
{
    public static RequestDelegate Answer(Func<HttpContext, IResult> handle) => http => handle(http).ExecuteAsync(http);

    public static RequestDelegate Answer(Func<HttpContext, Task<IResult>> handle) =>
        async http => await (await handle(http).ConfigureAwait(false)).ExecuteAsync(http).ConfigureAwait(false);

    /// <summary>A value of the route's pattern; empty when the pattern has no such part.</summary>
    public static string Route(HttpContext http, string name) => http.Request.RouteValues[name] as string ?? "";

    /// <summary>An optional whole number of the query: null when absent or empty, false when given and not a number.</summary>
    public static bool TryQuery(HttpContext http, string name, out int? value)
    {
        value = null;
        if (http.Request.Query[name].ToString() is not { Length: > 0 } given) return true;
        if (!TryNumber(given, out var number)) return false;
        value = number;
        return true;
    }

    public static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
