namespace Morv.Client.Services.Sharing;

/// <summary>Player ids and room codes as players type them: base 32 over the game's own alphabet, most significant first.</summary>
public static class PlayerIdCode
{
    /// <summary>The digits 0 to 31, shared with the servers, which make room codes with it.</summary>
    public const string Alphabet = "Q7WERT2YUPAS3DFGH4JKLZ5XCV6BNM89";

    /// <summary>The text in front of a player id.</summary>
    public const string Head = "#";

    /// <summary>The base-32 text of a non-negative id, without leading zero digits.</summary>
    public static string Encode(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        var digits = new Stack<char>();
        do
        {
            digits.Push(Alphabet[id % 32]);
            id /= 32;
        }
        while (id > 0);

        return new string([.. digits]);
    }

    /// <summary>
    /// The id of a base-32 text, with or without the "#" in front; false for an empty text, a character outside the
    /// alphabet, or a value that does not fit 31 bits (refused, never wrapped).
    /// </summary>
    public static bool TryDecode(string? text, out int id)
    {
        id = 0;
        if (text is null)
        {
            return false;
        }

        var code = text.StartsWith(Head, StringComparison.Ordinal) ? text[Head.Length..] : text;
        if (code.Length == 0)
        {
            return false;
        }

        long value = 0;
        foreach (var c in code)
        {
            var digit = Alphabet.IndexOf(c, StringComparison.Ordinal);
            if (digit < 0)
            {
                return false;
            }

            value = (value * 32) + digit;
            if (value > int.MaxValue)
            {
                return false;
            }
        }

        id = (int)value;
        return true;
    }

    /// <summary>Whether the text is a room code: exactly six characters of the alphabet.</summary>
    public static bool IsRoomCode(string? text) =>
        text is { Length: 6 } && text.All(c => Alphabet.Contains(c, StringComparison.Ordinal));
}
