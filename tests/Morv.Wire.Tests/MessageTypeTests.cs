namespace Morv.Wire.Tests;

/// <summary>The message catalogue: answer numbers, carriers and names.</summary>
public sealed class MessageTypeTests
{
    [Fact]
    public void Every_answer_is_its_request_with_the_top_bit_but_the_two_exceptions()
    {
        var pairs = MessageType.Names.Values
            .Where(n => n.EndsWith("_REQ", StringComparison.Ordinal))
            .Select(n => (Request: n, Answer: n[..^4] + "_RES"))
            .Where(p => MessageType.Names.Values.Contains(p.Answer))
            .ToList();
        Assert.NotEmpty(pairs);
        var byName = MessageType.Names.ToDictionary(e => e.Value, e => e.Key);
        foreach (var (request, answer) in pairs.Where(p => p.Request != nameof(MessageType.CLIENT_NOTICE_REQ)))
            Assert.Equal(byName[request] | MessageType.AnswerBit, byName[answer]);
        Assert.Equal(0x000FF00A, MessageType.CLIENT_NOTICE_RES);
        Assert.Equal(unchecked((int)0x800FF002), MessageType.CLIENT_LOGIN_RES);
    }

    [Theory]
    [InlineData(0x000FF001u, true)]
    [InlineData(0x000FF007u, true)]
    [InlineData(0x000FF00Cu, true)]
    [InlineData(0x000FF00Du, false)]
    [InlineData(0x000FF00Eu, true)]
    [InlineData(0x000FF00Fu, false)]
    [InlineData(0x000FF010u, true)]
    [InlineData(0x0000F012u, true)]
    [InlineData(0x0000F014u, true)]
    [InlineData(0x0000F004u, false)]
    [InlineData(0x0000EC05u, false)]
    public void Centre_requests_are_the_numbers_of_the_centre_range(uint type, bool centre)
        => Assert.Equal(centre, MessageType.IsCentreRequest(unchecked((int)type)));

    [Theory]
    [InlineData(0x0000F004u, "f004")]
    [InlineData(0x000FF00Bu, "ff00b")]
    [InlineData(0x80000000u, "80000000")]
    public void Labels_are_lower_case_hexadecimal_without_leading_zeros(uint type, string label)
        => Assert.Equal(label, MessageType.ToLabel(unchecked((int)type)));

    [Fact]
    public void Numbers_are_unique_and_named()
    {
        Assert.Equal(158, MessageType.Names.Count);
        Assert.Equal("USER_LOGIN_RES", MessageType.NameOf(unchecked((int)0x8000F004)));
        Assert.Equal("7777", MessageType.NameOf(0x7777));
    }
}
