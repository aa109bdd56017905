using System.Globalization;

namespace Grayburg.view;

/// <summary>Numbers as the game prints them: shortest decimal form (12, 99.5).</summary>
public static class Num
{
    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
    public static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
