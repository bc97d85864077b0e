namespace Morv.Engine.Widgets;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits with an optional leading minus.</summary>
    Integer,

    /// <summary>Digits with an optional leading minus and one decimal point.</summary>
    Decimal,

    /// <summary>Latin letters and digits only.</summary>
    Alphanumeric,

    /// <summary>Any text without control characters; each word starts with a capital.</summary>
    Name,

    /// <summary>Letters, digits and the characters of mail addresses.</summary>
    Email,

    /// <summary>Any text, shown as dots and never copied.</summary>
    Password,

    /// <summary>Digits, shown as dots and never copied.</summary>
    Pin,
}
