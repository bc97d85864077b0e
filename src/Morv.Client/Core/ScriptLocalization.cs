namespace Morv.Client.Core;

/// <summary>The general lookup of a term that is known only at run time.</summary>
public static partial class ScriptLocalization
{
    /// <summary>
    /// The translation of <paramref name="Term"/>. The right-to-left options are the service's; every caller asks for
    /// no fixing, so the text comes back as the table holds it. With <paramref name="applyParameters"/>, "{name}" places
    /// are filled from <paramref name="localParametersRoot"/> when it is a dictionary of texts.
    /// </summary>
    public static string Get(string Term, bool FixForRTL = false, int maxLineLengthForRTL = 0, bool ignoreRTLnumbers = true,
        bool applyParameters = false, object? localParametersRoot = null, string? overrideLanguage = null)
    {
        var text = LocalizationManager.GetTranslation(Term, overrideLanguage);
        if (applyParameters && localParametersRoot is IReadOnlyDictionary<string, string> parameters)
        {
            foreach (var (name, value) in parameters)
            {
                text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
            }
        }

        return text;
    }
}
