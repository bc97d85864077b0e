using System.Collections;
using System.Globalization;
using System.Text;

namespace Morv.Client.Core;

/// <summary>Rich-text colouring and dictionary dumps.</summary>
public static class Utility
{
    /// <summary>Wraps a text in a colour tag (hexadecimal digits without "#") and, unless the size is 0, a size tag inside it.</summary>
    public static string RichString(string str, string color, int size) => size == 0
        ? string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", color, str)
        : string.Format(CultureInfo.InvariantCulture, "<color=#{0}><size={2}>{1}</size></color>", color, str, size);

    /// <summary>Every entry as key, ":", value and ",", in the dictionary's order; "" for an empty dictionary.</summary>
    public static string DicToString(IDictionary dic)
    {
        var text = new StringBuilder();
        foreach (DictionaryEntry entry in dic)
        {
            text.Append(CultureInfo.InvariantCulture, $"{entry.Key}:{entry.Value},");
        }

        return text.ToString();
    }

    /// <summary>Hands a dictionary's dump to the debugging hook.</summary>
    public static void PrintDict(IDictionary dic, string dicName) => GameConfig.Log(dicName + " = " + DicToString(dic));
}
