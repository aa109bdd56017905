using System.Text;
using Grayburg.core;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

/// <summary>
/// Each save file, mutated at random (from a fixed seed, so every run tries the same) from a whole
/// set, is continued from: the game never fails, the damaged file is never deleted or written
/// over by the load, and what comes back is a game that plays (finite values, gauges in range)
/// and saves again exactly as it reads.
/// </summary>
public class SaveFuzzTests
{
    const int Tries = 25;
    /// <summary>Texts at the edges of what a string holds: halves of a surrogate pair, control and invisible characters, a long one.</summary>
    public static readonly string[] OddTexts =
    [
        "\ud800", "\udfff", "a\ud83db", "\ude00\ud83d", "😀", "\u0000", "\u001f", "\u007f", "\u0085", "\u2028\u2029", "\ufeff", "\uffff",
        "\"\\/", "\r\n\t\b\f", "", "   ", "e\u0301", new string('长', 2000),
    ];

    static readonly string[] Edges = ["-1", "0", "2147483648", "-2147483649", "1e39", "\"x\"", "null", "[]", "{}", "1.5", "-0", "NaN",
        .. OddTexts.Select(t => System.Text.Json.JsonSerializer.Serialize(t))];

    /// <summary>A whole file with a byte changed, a run cut, a value replaced by one at the edge, its records doubled, or noise.</summary>
    static byte[] Mutated(string file, Random dice)
    {
        var text = Golden[file];
        var whole = Encoding.UTF8.GetBytes(text);
        switch (dice.Next(5))
        {
            case 0:
                var flipped = (byte[])whole.Clone();
                flipped[dice.Next(whole.Length)] = (byte)dice.Next(256);
                return flipped;
            case 1:
                var at = dice.Next(whole.Length + 1);
                return [.. whole[..at], .. whole[Math.Min(whole.Length, at + dice.Next(41))..]];
            case 2:
                var colon = text.IndexOf(':', dice.Next(text.Length));
                var end = colon < 0 ? -1 : text.IndexOfAny([',', '}'], colon);
                return end < 0 ? whole : Encoding.UTF8.GetBytes(text[..(colon + 1)] + Edges[dice.Next(Edges.Length)] + text[end..]);
            case 3:
                return Encoding.UTF8.GetBytes(text.TrimEnd('\n', ']') + "," + text.TrimStart('['));
            default:
                var noise = new byte[dice.Next(65)];
                dice.NextBytes(noise);
                return noise;
        }
    }

    public static TheoryData<string> Files => new(SaveFiles.All.Select(p => p.File));

    [Theory, MemberData(nameof(Files))]
    public void A_mutated_file_never_fails_the_continue_and_leaves_a_game_that_plays(string file)
    {
        var dice = new Random(SaveFiles.All.Select(p => p.File).ToList().IndexOf(file) + 1);
        for (int i = 0; i < Tries; i++)
        {
            var bytes = Mutated(file, dice);
            try
            {
                Continues(file, bytes);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"{file} as [{Convert.ToHexString(bytes)}]: {e.Message}\n{e}");
            }
        }
    }

    static void Continues(string file, byte[] bytes)
    {
        using var h = Menu(h =>
        {
            PutGolden(h);
            Put(h, file, bytes);
        });
        Continue(h);
        h.RunFor(1);

        // The load never deletes or writes over the file it read.
        Assert.Equal(bytes, Bytes(h, file));
        var survivor = player.Current;
        Assert.All(new[] { survivor.Liliang, survivor.Hujia, survivor.Minjie, survivor.Yunqi }, v => Assert.True(float.IsFinite(v)));
        foreach (var gauge in new[] { "live", "hunger", "health", "water" })
        {
            var slider = h.Node("state/" + gauge + "/Slider");
            Assert.InRange(slider.SliderValue, slider.Slider!.Min, slider.Slider.Max);
        }
        Assert.All(goodsList, i => Assert.NotNull(i.ItemName));

        // What came back saves, and reads back, as it is (unless what came back is a boss at the
        // door or a survivor with no life left, which covers the tabs: a state of play, not a fault).
        if (!h.Node("tab/roleInfo").Interactable) return;
        BackToMenu(h);
        var first = SaveFiles.All.Select(p => Text(h, p.File)).ToArray();
        Continue(h);
        BackToMenu(h);
        Assert.Equal(first, SaveFiles.All.Select(p => Text(h, p.File)).ToArray());
    }
}
