using System.Globalization;

namespace Grayburg.view;

public static class Ids
{
    /// <summary>A random identifier: 36 characters, hyphenated, lower-case hexadecimal.</summary>
    public static string NewGuid() => Guid.NewGuid().ToString("D");

    /// <summary>
    /// The <paramref name="serial"/>-th identifier of a run played from <paramref name="seed"/>, in
    /// the same form: a run replayed from its seed gives its things the same identifiers, and no two
    /// serials of one seed share one.
    /// </summary>
    public static string Of(int seed, int serial)
    {
        var high = Dice.Mix(seed, serial, 0x1D5);
        var low = Dice.Mix(seed, serial, 0x1D6);
        // The version (4) and variant bits of a random identifier, so it reads as one.
        high = (high & 0xFFFFFFFFFFFF0FFFUL) | 0x0000000000004000UL;
        low = (low & 0x3FFFFFFFFFFFFFFFUL) | 0x8000000000000000UL;
        var hex = high.ToString("x16", CultureInfo.InvariantCulture) + low.ToString("x16", CultureInfo.InvariantCulture);
        return $"{hex[..8]}-{hex[8..12]}-{hex[12..16]}-{hex[16..20]}-{hex[20..]}";
    }
}
