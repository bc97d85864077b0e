/*
 * Looks up each tutorial hint through the shared Get on every read, with the property's own name
 * as the term, so no text is kept here.
 */
namespace Morv.Client.Core;

/// <summary>The offline tutorial's hints, each saying what to do by touch and by keyboard and mouse.</summary>
public static partial class ScriptLocalization
{
    public static string TUTORIAL_TIP_AIM => Get("TUTORIAL_TIP_AIM");
    public static string TUTORIAL_TIP_AUTO => Get("TUTORIAL_TIP_AUTO");
    public static string TUTORIAL_TIP_FIRE => Get("TUTORIAL_TIP_FIRE");
    public static string TUTORIAL_TIP_FIREWORK => Get("TUTORIAL_TIP_FIREWORK");
    /// <summary>
    /// The term is a plain string: a misspelt one still compiles.
    /// </summary>
    public static string TUTORIAL_TIP_MOVE => Get("TUTORIAL_TIP_MOVE");
    public static string TUTORIAL_TIP_PICKUP => Get("TUTORIAL_TIP_PICKUP");
    public static string TUTORIAL_TIP_POWER => Get("TUTORIAL_TIP_POWER");
    public static string TUTORIAL_TIP_SKILL => Get("TUTORIAL_TIP_SKILL");
    public static string TUTORIAL_TIP_SLOT => Get("TUTORIAL_TIP_SLOT");
    /// <summary>
    /// Get runs with its defaults here, so it fills no "{name}" places.
    /// </summary>
    public static string TUTORIAL_TIP_TARGET => Get("TUTORIAL_TIP_TARGET");
}
