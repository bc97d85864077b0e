/*
 * Checks that date texts are read in the Gregorian calendar under cultures whose default calendar
 * is another one.
 */
using System.Globalization;
using Morv.Client.Core;

namespace Morv.Client.Tests.Languages;

[Collection(Core.CoreState.Name)]
public sealed class CultureTests
{
    public CultureTests() => Core.CoreState.Reset();

    [Theory]
    [InlineData("th-TH", "2026/12/29")]
    [InlineData("th-TH", "2026.12.29")]
    [InlineData("th-TH", "2026-12-29T10:30")]
    [InlineData("th-TH", "2026-12-29 10:30:00")]
    [InlineData("ar-SA", "2026-12-29 10:30:00")]
    [InlineData("fa-IR", "2026-12-29 10:30:00")]
    public void Dates_read_the_same_whatever_the_device_culture(string culture, string text)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // Parsed with the Thai culture's Buddhist calendar, the year 2026 would become 1483.
            var date = DataEnvironment.GetDateTimeFromString(text);

            Assert.Equal((2026, 12, 29), (date.Year, date.Month, date.Day));
        }
        finally
        {
            // The culture belongs to the thread, so it is restored even when the assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }
}
