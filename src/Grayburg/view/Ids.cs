namespace Grayburg.view;

public static class Ids
{
    /// <summary>A random identifier: 36 characters, hyphenated, lower-case hexadecimal.</summary>
    public static string NewGuid() => Guid.NewGuid().ToString("D");
}
