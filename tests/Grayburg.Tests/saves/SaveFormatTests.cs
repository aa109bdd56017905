/*
 * Pins the exact text of the save files and how tolerant the reader is. Some tests go through the
 * harness, putting files in place, continuing and saving again; the others call SaveJson and
 * SaveFiles directly on single values. Strict writing and lenient reading belong together: a
 * complete file must return unchanged byte for byte, while one with missing or unknown members
 * must still load.
 */
using System.Globalization;
using System.Text;
using Grayburg.core;
using Xunit;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

public class SaveFormatTests
{
    [Fact]
    public void Hand_written_files_continued_and_saved_again_come_back_byte_for_byte()
    {
        using var h = Menu(PutGolden);
        Continue(h);

        Assert.Equal("99.5", h.Text("state/live/value"));
        Assert.Equal("37", h.Text("state/water/value"));
        Assert.Equal("存活天数：12天", h.Text("dialog/roleInfoDialog/advance/day"));
        BackToMenu(h);

        // Compares the decoded text first, for a readable failure, and then the byte count.
        foreach (var (file, text) in Golden)
        {
            var bytes = Bytes(h, file)!;
            Assert.Equal(text, Encoding.UTF8.GetString(bytes));
            Assert.Equal(Encoding.UTF8.GetByteCount(text), bytes.Length); // no byte-order mark
        }
    }

    /// <summary>
    /// The written form has no exponent, keeps at least one decimal and uses only the digits needed
    /// to get the same float back: 1e9 becomes 1000000000.0, and 0.00001 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(100f, "100.0")]
    [InlineData(99.5f, "99.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-3f, "-3.0")]
    [InlineData(-0f, "-0.0")]
    [InlineData(1e9f, "1000000000.0")]
    [InlineData(1.2345679e10f, "12345679000.0")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(-2.5e-7f, "-0.00000025")]
    [InlineData(float.MaxValue, "340282350000000000000000000000000000000.0")]
    [InlineData(float.Epsilon, "0.000000000000000000000000000000000000000000001")]
    public void A_float_is_written_in_its_shortest_plain_form_and_reads_back_the_same(float value, string text)
    {
        Assert.Equal(text, SaveJson.Float(value));
        var back = float.Parse(text, CultureInfo.InvariantCulture);
        // Bits are compared because -0 equals 0 as a number, so a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void A_survivor_without_a_talent_and_an_empty_backpack_are_written_as_null_and_an_empty_array()
    {
        using var h = GameHarness.MainScreen();
        Grayburg.core.Gauge.Set(state.lifeTransForm, 99.5f);
        BackToMenu(h);

        Assert.Equal("[]\n", Text(h, "goodData.json"));
        Assert.Equal("""[{"Life":99.5,"Hunger":150.0,"Health":100.0,"Liliang":6.0,"Hujia":0.0,"Minjie":2.0,"Yunqi":1.0,"Talent":null,"TalentDetail":null,"Water":100.0}]""" + "\n",
            Text(h, "player.json"));
        Assert.Equal("""[{"BossLife":18000,"BossLiLiang":960,"BossMinJie":80}]""" + "\n", Text(h, "boss.json")); // one default record
        Assert.Equal("""[{"DivertorEnable":true}]""" + "\n", Text(h, "divertor.json"));
    }

    [Fact]
    public void Members_in_any_order_missing_or_unknown_are_taken_as_they_come()
    {
        using var h = Menu(h =>
        {
            // The whole set goes in first, so that only the two files replaced below are unusual.
            PutGolden(h);
            // No BossDay (the countdown starts at 30 again), members shuffled, members the game does not know.
            Put(h, "roleInfo.json", """[{"SupplyNum":2,"Extra":{"deep":[1,{"x":null}]},"Day":5,"Time":9,"guaiwuNum":"no such member"}]""");
            Put(h, "player.json", """[{"Water":50.0,"Talent":"拾荒者","Life":80,"Minjie":7.0}]""");
        });
        Continue(h);
        h.RunFor(1);

        Assert.Equal("距离boss来临：30天", h.Text("dialog/roleInfoDialog/advance/boss"));
        Assert.Equal("当前时间：9点整", h.Text("dialog/roleInfoDialog/advance/time"));
        Assert.Equal("存活天数：5天", h.Text("dialog/roleInfoDialog/advance/day"));
        // Life 80, written without a decimal, and water 50 come from the file; hunger 150 and
        // health 100 are missing there and take their starting values.
        Assert.Equal(("80", "150", "100", "50"),
            (h.Text("state/live/value"), h.Text("state/hunger/value"), h.Text("state/health/value"), h.Text("state/water/value")));
        Assert.Equal("敏捷: 7", h.Text("dialog/roleInfoDialog/basicInfo/minjie"));
        Assert.Equal("力量: 6", h.Text("dialog/roleInfoDialog/basicInfo/liliang"));
        // Missing and unknown members are not damage, so the player is told nothing.
        Assert.Null(save.Notice);
        Assert.Empty(Hints(h));
    }

    [Fact]
    public void Every_member_of_every_save_file_has_its_rule()
    {
        // A member added to a save record without a rule makes this list non-empty and fails here.
        Assert.Empty(SaveFiles.All.SelectMany(p => p.Unruled()));
    }

    /// <summary>A text as UTF-8 can hold it: a lone half of a surrogate pair becomes U+FFFD.</summary>
    static string AsUtf8(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    /// <summary>By number: a test runner may itself mend a lone surrogate in a text it is handed.</summary>
    public static TheoryData<int> OddTexts => new(Enumerable.Range(0, SaveFuzzTests.OddTexts.Length));

    [Theory, MemberData(nameof(OddTexts))]
    public void Every_odd_text_the_game_writes_it_reads_back(int odd)
    {
        var text = SaveFuzzTests.OddTexts[odd];
        var survivor = new player.playerData { Talent = text, TalentDetail = "天赋: " + text };
        var written = SaveFiles.Survivors.Write([survivor]);

        var back = SaveFiles.Survivors.Read(Encoding.UTF8.GetBytes(written), out _).Single();

        Assert.Equal((AsUtf8(text), AsUtf8("天赋: " + text)), (back.Talent, back.TalentDetail));
        // Writing again must give the same text, so a lone surrogate has to be replaced at the
        // first write already; otherwise the two texts would differ.
        Assert.Equal(written, SaveFiles.Survivors.Write([back]));
    }
}
