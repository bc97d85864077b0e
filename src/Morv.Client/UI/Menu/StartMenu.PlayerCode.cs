using System.Text.RegularExpressions;

namespace Morv.Client.UI.Menu;

/// <summary>Player ids and room codes written in the game's own base-32 alphabet.</summary>
public sealed partial class StartMenu
{
    /// <summary>The id alphabet: a character's index is its digit value; the game servers use the same.</summary>
    public const string HASH_BIT = "Q7WERT2YUPAS3DFGH4JKLZ5XCV6BNM89";

    /// <summary>A whole text of one or more id characters.</summary>
    public Regex playerIDReg { get; } = new("^[" + HASH_BIT + "]+$", RegexOptions.CultureInvariant);

    /// <summary>A whole text of exactly six id characters.</summary>
    public Regex roomCodeReg { get; } = new("^[" + HASH_BIT + "]{6}$", RegexOptions.CultureInvariant);

    /// <summary>Base-32 text of a number, most significant digit first (a negative id is read as unsigned).</summary>
    public static string Get32(int n) => Encode(unchecked((uint)n));

    private static string Encode(uint n) => n < 32 ? HASH_BIT[(int)n].ToString() : Encode(n / 32) + HASH_BIT[(int)(n % 32)];

    /// <summary>The number of a base-32 text; −1 for an empty text or a character outside the alphabet.</summary>
    public static int GetNumFrom32Bit(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return -1;
        }

        var value = 0;
        var weight = 1;
        for (var i = str.Length - 1; i >= 0; i--)
        {
            var digit = HASH_BIT.IndexOf(str[i], StringComparison.Ordinal);
            if (digit < 0)
            {
                return -1;
            }

            value = unchecked(value + (digit * weight));
            weight = unchecked(weight * 32);
        }

        return value;
    }
}
