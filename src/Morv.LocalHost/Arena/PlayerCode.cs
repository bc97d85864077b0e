namespace Morv.LocalHost.Arena;

/// <summary>The base-32 alphabet of player ids and room codes, and the codes made with it.</summary>
internal static class PlayerCode
{
    /// <summary>24 upper-case letters and 8 digits, in the order whose index is each character's digit value.</summary>
    public const string Alphabet = "Q7WERT2YUPAS3DFGH4JKLZ5XCV6BNM89";

    public static string Encode(int n) => n < 32 ? Alphabet[n].ToString() : Encode(n / 32) + Alphabet[n % 32];

    /// <summary>A room code: four characters of the room's own and two naming the game server.</summary>
    public static string NewRoomCode(Random random, short serverId)
    {
        Span<char> code = stackalloc char[6];
        for (var i = 0; i < 4; i++) code[i] = Alphabet[random.Next(32)];
        code[4] = Alphabet[serverId / 32 % 32];
        code[5] = Alphabet[serverId % 32];
        return new string(code);
    }

    /// <summary>A team code: a part of its own, "@" and the game server's id in decimal.</summary>
    public static string NewTeamCode(Random random, short serverId)
    {
        Span<char> code = stackalloc char[5];
        for (var i = 0; i < 5; i++) code[i] = Alphabet[random.Next(32)];
        return new string(code) + "@" + serverId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static bool IsRoomCode(string code) => code.Length == 6 && code.All(c => Alphabet.Contains(c));
}
