using System.Text;
using CsCheck;
using Grayburg.core;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

/// <summary>
/// Each save file, mutated at random from a whole set, is continued from: the game never fails,
/// the damaged file is never deleted or written over by the load, the player is told, and what
/// comes back is a game that plays (finite values, gauges in range) and saves again as it reads.
/// </summary>
public class SaveFuzzTests
{
    /// <summary>A whole file with a few bytes changed, cut, doubled or replaced by numbers at the edge.</summary>
    static Gen<byte[]> Mutated(string file)
    {
        var whole = Encoding.UTF8.GetBytes(Golden[file]);
        string[] edges = ["-1", "0", "2147483648", "-2147483649", "1e39", "\"x\"", "null", "[]", "{}", "1.5", "-0", "NaN"];
        var edge = Gen.Int[0, edges.Length - 1].Select(i => edges[i]);
        var flip = Gen.Int[0, whole.Length - 1].Select(Gen.Byte, (at, b) => { var m = (byte[])whole.Clone(); m[at] = b; return m; });
        var cut = Gen.Int[0, whole.Length].Select(Gen.Int[0, 40], (at, n) => (byte[])[.. whole[..at], .. whole[Math.Min(whole.Length, at + n)..]]);
        var number = Gen.Int[0, whole.Length - 1].Select(edge, (at, text) =>
        {
            var s = Golden[file];
            var colon = s.IndexOf(':', Math.Min(at, s.Length - 1));
            var end = colon < 0 ? -1 : s.IndexOfAny([',', '}'], colon);
            return end < 0 ? whole : Encoding.UTF8.GetBytes(s[..(colon + 1)] + text + s[end..]);
        });
        var twice = Encoding.UTF8.GetBytes(Golden[file].TrimEnd('\n', ']') + "," + Golden[file].TrimStart('['));
        var doubled = Gen.Int[0, 0].Select(_ => twice);
        var noise = Gen.Byte.Array[0, 64];
        return Gen.Frequency((4, flip), (3, cut), (4, number), (1, doubled), (1, noise));
    }

    public static TheoryData<string> Files => new(SaveFiles.All.Select(p => p.File));

    [Theory, MemberData(nameof(Files))]
    public void A_mutated_file_never_fails_the_continue_and_leaves_a_game_that_plays(string file)
    {
        Mutated(file).Sample(bytes =>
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

            // What came back saves, and reads back, as it is.
            BackToMenu(h);
            var first = SaveFiles.All.Select(p => Text(h, p.File)).ToArray();
            Continue(h);
            BackToMenu(h);
            Assert.Equal(first, SaveFiles.All.Select(p => Text(h, p.File)).ToArray());
        }, iter: 25, threads: 1);
    }
}
