/*
 * Keeps one table from colour name to parsed colour, filled once when the class is first used; the
 * screen library receives the lookup as a delegate and resolves names through it.
 */
using Grayburg.view;

namespace Grayburg.screens;

/// <summary>The named colours of the game's look; the screen definitions name colours by these keys.</summary>
public static class Palette
{
    /// <summary>
    /// Keys are case-sensitive, and repeating one here would silently replace the earlier colour,
    /// since the indexer assigns rather than adds.
    /// </summary>
    static readonly Dictionary<string, Rgba> colours = new()
    {
        ["ground"] = Hex("#111314"),
        ["panel"] = Hex("#17191b"),
        ["panelRaised"] = Hex("#212427"),
        ["border"] = Hex("#3a3f44"),
        ["text"] = Hex("#e8e0d0"),
        ["textDim"] = Hex("#9aa0a6"),
        ["accent"] = Hex("#c8641e"),
        ["accentHover"] = Hex("#dc7a34"),
        ["accentPressed"] = Hex("#94470f"),
        ["disabled"] = Hex("#3c3f42"),
        ["equipped"] = Hex("#ff6900"),
        ["life"] = Hex("#b3362f"),
        ["hunger"] = Hex("#d08a2b"),
        ["health"] = Hex("#6c9a3c"),
        ["water"] = Hex("#3f7fb5"),
        ["track"] = Hex("#0b0c0d"),
        ["warning"] = Hex("#8e1f1f"),
        ["veil"] = Hex("#000000b8"),
        ["fade"] = Hex("#00000000"),
        ["rain"] = Hex("#5a6b7a40"),
        ["rainStreak"] = Hex("#8a9aa84d"),
        ["night"] = Hex("#1a2433"),
        ["nightVeil"] = Hex("#0b1422a6"),
        ["pill"] = Hex("#212427ee"),
        ["clear"] = Hex("#00000000"),
        ["tab"] = Hex("#1d2023"),
        ["tabHover"] = Hex("#2a2e32"),
        ["tabPressed"] = Hex("#111314"),
    };

    /// <summary>
    /// A read-only view of the live table, not a copy.
    /// </summary>
    public static IReadOnlyDictionary<string, Rgba> All => colours;

    /// <summary>
    /// An unknown name gives null instead of throwing, so the caller decides what a missing colour
    /// means.
    /// </summary>
    public static Rgba? Find(string key) => colours.TryGetValue(key, out var c) ? c : null;

    /// <summary>
    /// Runs during static initialisation, so one malformed literal surfaces as a
    /// TypeInitializationException on first use and leaves the whole palette unusable.
    /// </summary>
    static Rgba Hex(string hex) => Rgba.TryParseHex(hex, out var c) ? c : throw new FormatException(hex);
}
