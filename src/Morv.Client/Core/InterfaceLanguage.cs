using System.Globalization;

namespace Morv.Client.Core;

/// <summary>The interface language chosen from the device's language.</summary>
public static class InterfaceLanguage
{
    /// <summary>The interface language for a device language such as "ar-SA"; any language not offered gives English.</summary>
    public static string FromDeviceLanguage(string locale)
    {
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(locale);
        }
        catch (CultureNotFoundException)
        {
            return GameConfig.EN;
        }

        return culture.TwoLetterISOLanguageName switch
        {
            "ar" => GameConfig.AR,
            "cs" => GameConfig.CZ,
            "nl" => GameConfig.NE,
            "fr" => GameConfig.FR,
            "de" => GameConfig.DE,
            "id" => GameConfig.ID,
            "it" => GameConfig.IT,
            "ja" => GameConfig.JP,
            "ko" => GameConfig.KR,
            "pl" => GameConfig.PL,
            "pt" => GameConfig.PT,
            "ru" => GameConfig.RU,
            "es" => GameConfig.SP,
            "th" => GameConfig.THAI,
            "vi" => GameConfig.VIET,
            "zh" => ChineseScript(culture),
            _ => GameConfig.EN,
        };
    }

    /// <summary>The two-letter code of a device language, or "" when the text names none.</summary>
    public static string DeviceLanguage(string locale)
    {
        try
        {
            return CultureInfo.GetCultureInfo(locale).TwoLetterISOLanguageName;
        }
        catch (CultureNotFoundException)
        {
            return "";
        }
    }

    // Chinese counts as simplified or traditional only when its script can be told; plain "zh" is neither.
    private static string ChineseScript(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase) || name is "zh-CN" or "zh-SG")
        {
            return GameConfig.CN;
        }

        if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name is "zh-TW" or "zh-HK" or "zh-MO")
        {
            return GameConfig.ZH;
        }

        return GameConfig.EN;
    }
}
