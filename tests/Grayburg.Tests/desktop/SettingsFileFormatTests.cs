using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>settings.json as the game has always written it: a player's file must not change under a new build.</summary>
public sealed class SettingsFileFormatTests
{
    [Fact]
    public void The_settings_are_written_byte_for_byte_as_before()
    {
        var settings = new DesktopSettings
        {
            MusicVolume = 0.3f, EffectsVolume = 0.1f, Fullscreen = true, Tips = false, WindowWidth = 1234, WindowHeight = 640,
            PrivacyUrl = "https://grayburg.example.org/隐私?a=1&b=<2>+'3'",
            PrivacyAccepted = "\"引号\"\\\u0001\n\t末",
        };
        // What the build before the native one wrote for these values: every character outside
        // plain ASCII, and the HTML-sensitive ones, as \u escapes.
        string[] lines =
        [
            "{",
            "  \"musicVolume\": 0.3,",
            "  \"effectsVolume\": 0.1,",
            "  \"fullscreen\": true,",
            "  \"tips\": false,",
            "  \"windowWidth\": 1234,",
            "  \"windowHeight\": 640,",
            "  \"privacyUrl\": \"https://grayburg.example.org/\\u9690\\u79C1?a=1\\u0026b=\\u003C2\\u003E\\u002B\\u00273\\u0027\",",
            "  \"privacyAccepted\": \"\\u0022\\u5F15\\u53F7\\u0022\\\\\\u0001\\n\\t\\u672B\"",
            "}",
        ];
        Assert.Equal(string.Join("\n", lines), settings.ToJson());
    }
}
