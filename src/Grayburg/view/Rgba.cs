/*
 * Keeps a colour as four floats and converts it to and from hex text at eight bits a channel; the
 * constructor stores channels unclamped, while WithAlpha and Scale clamp what they compute.
 */
using System.Globalization;

namespace Grayburg.view;

/// <summary>A colour with opacity, each channel 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithAlpha(float a) => this with { A = Math.Clamp(a, 0f, 1f) };

    public Rgba Scale(float factor) =>
        new(Math.Clamp(R * factor, 0, 1), Math.Clamp(G * factor, 0, 1), Math.Clamp(B * factor, 0, 1), A);

    /// <summary>Parses #rgb, #rrggbb or #rrggbbaa.</summary>
    public static bool TryParseHex(string text, out Rgba colour)
    {
        // The default skips the constructor's A = 1, so a failed parse yields the same value as
        // Clear.
        colour = default;
        if (string.IsNullOrEmpty(text) || text[0] != '#') return false;
        var hex = text[1..];
        if (hex.Length == 3)
            hex = string.Concat(hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]);
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Appends full opacity, ff8800 becoming ff8800ff, so the shifts below serve both lengths.
        if (hex.Length == 6) v = (v << 8) | 0xff;
        colour = new Rgba(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
        return true;
    }

    /// <summary>
    /// Rounds because the cast alone truncates: 0.5 gives 127.5, then 128, written 80.
    /// </summary>
    public override string ToString() =>
        $"#{(int)MathF.Round(R * 255):x2}{(int)MathF.Round(G * 255):x2}{(int)MathF.Round(B * 255):x2}{(int)MathF.Round(A * 255):x2}";
}
