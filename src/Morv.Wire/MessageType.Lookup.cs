using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;

namespace Morv.Wire;

/// <summary>Lookups over the message catalogue: names for logs and the carrier of each request.</summary>
public static partial class MessageType
{
    /// <summary>The bit that turns a request's number into its answer's.</summary>
    public const int AnswerBit = unchecked((int)0x80000000);

    private static readonly FrozenDictionary<int, string> s_names = typeof(MessageType)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name != nameof(AnswerBit))
        .ToFrozenDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);

    /// <summary>Every message number of the catalogue with its name.</summary>
    public static IReadOnlyDictionary<int, string> Names => s_names;

    /// <summary>The message's name, or its number in lower-case hexadecimal when the catalogue lacks it.</summary>
    public static string NameOf(int type) => s_names.TryGetValue(type, out var name) ? name : ToLabel(type);

    /// <summary>The number in lower-case hexadecimal without leading zeros (0x0000F004 gives "f004").</summary>
    public static string ToLabel(int type) => type.ToString("x", CultureInfo.InvariantCulture);

    /// <summary>
    /// Whether a request goes to the centre over HTTP rather than to the game server: 0x000FF001 to 0x000FF00C,
    /// 0x000FF00E, 0x000FF010 and 0x0000F012 to 0x0000F014.
    /// </summary>
    public static bool IsCentreRequest(int type) => type switch
    {
        >= CLIENT_REGISTER_REQ and <= CLIENT_REGISTER_INVITE_REQ => true,
        CLIENT_BUY_BOOST_REQ or CLIENT_QUERY_VEHICLES_REQ => true,
        >= FREE_COIN_REQ and <= ACCOUNT_MANAGEMENT_REQ => true,
        _ => false,
    };
}
