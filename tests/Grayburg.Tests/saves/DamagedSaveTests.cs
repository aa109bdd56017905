using System.Text;
using Grayburg.core;
using Grayburg.crafting;
using Xunit;
using static Grayburg.core.roleInfo;
using static Grayburg.inventory.goods;
using static Grayburg.inventory.goodsFunction;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

public class DamagedSaveTests
{
    static readonly byte[] Mark = [0xEF, 0xBB, 0xBF];

    static byte[] Half(string file) => Encoding.UTF8.GetBytes(Golden[file])[..(Encoding.UTF8.GetByteCount(Golden[file]) / 2)];
    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>What the player finds of a part after the continue, in a few words.</summary>
    static string Look(string file, GameHarness h) => file switch
    {
        "goodData.json" => string.Join(",", goodsList.Select(i => RowLabel(i) + (i.ItemFit1 == 1 ? "*" : ""))),
        "player.json" => $"{h.Text("state/live/value")}/{h.Text("state/hunger/value")}/{h.Text("state/health/value")}/{h.Text("state/water/value")} {player.Current.Talent}",
        "roleInfo.json" => h.Text("dialog/roleInfoDialog/advance/day") + " " + h.Text("dialog/roleInfoDialog/advance/boss"),
        "boss.json" => Grayburg.combat.bossData.creatBosses.Count.ToString(),
        "divertor.json" => h.Text("scene/home/divertor/label"),
        "hecheng.json" => $"{workbench.needList.Count} {workbench.needList.Count(r => r.MakeEnable)}",
        "goodsFunctionTemp.json" => string.Join(",", goodsTempDetails.Select(r => r.ItemBodyParts1)),
        "run.json" => runRecord.Current.Difficulty,
        _ => throw new ArgumentException(file),
    };

    /// <summary>What the player finds of each part when the hand-written save is read whole.</summary>
    static readonly Dictionary<string, string> Whole = new()
    {
        ["goodData.json"] = "破旧的砍刀x1*,袋装水x4,防爆头盔蓝图x1",
        ["player.json"] = "99.5/143/100/37 消防员",
        ["roleInfo.json"] = "存活天数：12天 距离boss来临：18天",
        ["boss.json"] = "1",
        ["divertor.json"] = "雨水收集器",
        ["hecheng.json"] = "2 1",
        ["goodsFunctionTemp.json"] = "0,1",
        ["run.json"] = "轻松",
    };

    /// <summary>
    /// What the other parts show when the equipment is made to agree with a part started afresh:
    /// a survivor at its defaults wears nothing (the machete comes off, its bonus record goes).
    /// </summary>
    static readonly Dictionary<(string Reset, string Other), string> Agreed = new()
    {
        [("player.json", "goodData.json")] = "破旧的砍刀x1,袋装水x4,防爆头盔蓝图x1",
        [("player.json", "goodsFunctionTemp.json")] = "0",
    };

    public static TheoryData<string, byte[], string, string, bool> Damage => new()
    {
        // file, what is in it, what the player then finds, what the player is told, kept aside
        { "goodData.json", Half("goodData.json"), "", "存档中的背包无法读取，已按新游戏重置。", true },
        { "player.json", [], "100/150/100/100 ", "存档中的幸存者状态无法读取，已按新游戏重置。", true },
        { "player.json", Utf8("""[{"Life":1e99}]"""), "100/150/100/100 ", "存档中的幸存者状态无法读取，已按新游戏重置。", true },
        { "roleInfo.json", [0x00, 0xFF, 0x7B, 0x5B, 0x22, 0xC3], "存活天数：0天 距离boss来临：30天", "存档中的日期与时间无法读取，已按新游戏重置。", true },
        { "roleInfo.json", Utf8("""{"Time":9,"Day":12}"""), "存活天数：0天 距离boss来临：30天", "存档中的日期与时间无法读取，已按新游戏重置。", true },
        { "boss.json", Utf8("""[{"BossLife":"很多"}]"""), "1", "存档中的boss记录无法读取，已按新游戏重置。", true },
        { "divertor.json", [.. Mark, .. Utf8(Golden["divertor.json"])], "雨水收集器", "存档中的雨水收集器格式不规范，已照常读取。", false },
        { "hecheng.json", Utf8("""[{"ItemName":5}]"""), "20 3", "存档中的工作台配方无法读取，已按新游戏重置。", true },
        { "goodsFunctionTemp.json", Utf8("""[{"ItemBodyParts1":1.5}]"""), "0,1", "存档中的装备与增益记录无法读取，已按新游戏重置。", true },
        { "goodsFunctionTemp.json", Utf8("   \n"), "0,1", "存档中的装备与增益记录无法读取，已按新游戏重置。", true },
        // Lists the game always keeps one record in: a file holding none is damaged too.
        { "hecheng.json", Utf8("[]\n"), "20 3", "存档中的工作台配方无法读取，已按新游戏重置。", true },
        { "goodsFunctionTemp.json", Utf8("[]\n"), "0,1", "存档中的装备与增益记录无法读取，已按新游戏重置。", true },
        { "divertor.json", Utf8("[]\n"), "损坏的雨水收集器", "存档中的雨水收集器无法读取，已按新游戏重置。", true },
        { "run.json", Utf8("[{\"Difficulty\":"), "原版", "存档中的本局记录无法读取，已按新游戏重置。", true },
        // Values the game could never have reached: the file is damaged as a whole.
        { "roleInfo.json", Changed("roleInfo.json", "\"Time\":9", "\"Time\":1000000"), "存活天数：0天 距离boss来临：30天", "存档中的日期与时间无法读取，已按新游戏重置。", true },
        { "roleInfo.json", Changed("roleInfo.json", "\"Time\":9", "\"Time\":-5"), "存活天数：0天 距离boss来临：30天", "存档中的日期与时间无法读取，已按新游戏重置。", true },
        { "roleInfo.json", Changed("roleInfo.json", "\"Day\":12", "\"Day\":-7"), "存活天数：0天 距离boss来临：30天", "存档中的日期与时间无法读取，已按新游戏重置。", true },
        { "roleInfo.json", Changed("roleInfo.json", "\"BossDay\":18", "\"BossDay\":31"), "存活天数：0天 距离boss来临：30天", "存档中的日期与时间无法读取，已按新游戏重置。", true },
        { "roleInfo.json", Changed("roleInfo.json", "\"SupplyNum\":1", "\"SupplyNum\":4"), "存活天数：0天 距离boss来临：30天", "存档中的日期与时间无法读取，已按新游戏重置。", true },
        { "goodsFunctionTemp.json", Changed("goodsFunctionTemp.json", "\"HujiaTimerNum\":0.0", "\"HujiaTimerNum\":-1.0"), "0,1", "存档中的装备与增益记录无法读取，已按新游戏重置。", true },
        { "goodsFunctionTemp.json", Changed("goodsFunctionTemp.json", "\"ItemBodyParts1\":1", "\"ItemBodyParts1\":9"), "0,1", "存档中的装备与增益记录无法读取，已按新游戏重置。", true },
        { "hecheng.json", Changed("hecheng.json", "碎布条x2", "碎布条x两"), "20 3", "存档中的工作台配方无法读取，已按新游戏重置。", true },
        { "hecheng.json", Changed("hecheng.json", "\"ItemSize\":2", "\"ItemSize\":0"), "20 3", "存档中的工作台配方无法读取，已按新游戏重置。", true },
        // A backpack entry of no count, no name or no kind is left out; the rest of the backpack stays.
        { "goodData.json", Changed("goodData.json", "\"ItemSize\":4", "\"ItemSize\":0"), "破旧的砍刀x1*,防爆头盔蓝图x1", "存档中的背包有无效的记录，已略去。", true },
        { "goodData.json", Changed("goodData.json", "\"ItemSize\":4", "\"ItemSize\":-2147483648"), "破旧的砍刀x1*,防爆头盔蓝图x1", "存档中的背包有无效的记录，已略去。", true },
        { "goodData.json", Changed("goodData.json", "\"ItemSize\":4,", ""), "破旧的砍刀x1*,防爆头盔蓝图x1", "存档中的背包有无效的记录，已略去。", true },
        { "goodData.json", Changed("goodData.json", "\"ItemType\":5", "\"ItemType\":0"), "破旧的砍刀x1*,袋装水x4", "存档中的背包有无效的记录，已略去。", true },
        { "goodData.json", Changed("goodData.json", "\"ItemName\":\"袋装水\"", "\"ItemName\":null"), "破旧的砍刀x1*,防爆头盔蓝图x1", "存档中的背包有无效的记录，已略去。", true },
    };

    /// <summary>The hand-written file with one piece of it changed.</summary>
    static byte[] Changed(string file, string from, string to)
    {
        Assert.Contains(from, Saves.Golden[file]);
        return Utf8(Saves.Golden[file].Replace(from, to));
    }

    [Theory]
    // hour, day, days to the boss: the clock's edges the game can reach load, the next ones past them are damaged
    [InlineData(0, 0, 0, true)]
    [InlineData(24, 12, 18, true)]
    [InlineData(SaveFiles.LatestHour, 12, 18, true)] // a long sleep begun at 24 o'clock
    [InlineData(SaveFiles.LatestHour + 1, 12, 18, false)]
    [InlineData(-1, 12, 18, false)]
    [InlineData(9, -1, 18, false)]
    [InlineData(9, 12, 30, true)]
    [InlineData(9, 12, 31, false)]
    [InlineData(9, 12, -1, false)]
    public void A_clock_loads_only_as_the_game_can_have_it(int hour, int day, int bossDay, bool loads)
    {
        var text = $$"""[{"Time":{{hour}},"Day":{{day}},"BossDay":{{bossDay}},"GuaiwuNum":0,"SupplyNum":1}]""";
        var read = Record.Exception(() => SaveFiles.Clocks.Read(Utf8(text), out _));
        Assert.Equal(loads, read == null);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_loads_to_a_consistent_game_the_player_is_told_and_the_file_kept(
        string file, byte[] damaged, string found, string told, bool keptAside)
    {
        using var h = Menu(h =>
        {
            PutGolden(h);
            Put(h, file, damaged);
        });
        Continue(h);
        h.RunFor(1);

        Assert.Equal(found, Look(file, h));
        Assert.Contains(told, Hints(h));
        Assert.Equal(keptAside ? damaged : null, Bytes(h, file + ".unreadable"));

        foreach (var other in Whole.Keys.Where(f => f != file))
            Assert.Equal(Agreed.GetValueOrDefault((file, other), Whole[other]), Look(other, h));

        // The next save writes a whole file again, and leaves the copy as it was.
        BackToMenu(h);
        Assert.Equal(keptAside ? damaged : null, Bytes(h, file + ".unreadable"));
        Assert.Equal(Utf8(SaveFiles.Named(file).Write()), Bytes(h, file));
    }

    [Fact]
    public void A_file_that_cannot_be_read_comes_back_from_the_save_before()
    {
        using var h = GameHarness.MainScreen();
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        BackToMenu(h);  // the first save
        Continue(h);
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "金属", ItemType = Material }, 2);
        roleInfoDetails[0].Day = 4;
        BackToMenu(h);  // the second: the first is its backup
        Put(h, "goodData.json", "[{\"ItemName\":\"木料\",\"ItemSize\":");

        h.Engine.LoadScene(Grayburg.screens.GameScreens.Menu);
        h.Engine.Frame();
        Continue(h);
        h.RunFor(1);

        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
        Assert.Equal("存活天数：4天", h.Text("dialog/roleInfoDialog/advance/day"));
        Assert.Contains("存档中的背包已损坏，已从上一次的存档恢复。", Hints(h));
        Assert.Equal("[{\"ItemName\":\"木料\",\"ItemSize\":", Text(h, "goodData.json.unreadable"));
    }

    [Fact]
    public void A_set_saved_before_the_run_file_continues_at_the_original_difficulty_without_a_word_its_counts_partial()
    {
        using var h = Menu(h =>
        {
            PutGolden(h);
            File.Delete(Path.Combine(h.Saves.Directory, SaveFiles.Run));
        });
        Continue(h);
        h.RunFor(1);

        Assert.Equal((runRecord.Original, 0), (runRecord.Current.Difficulty, runRecord.Current.TipsShown));
        Assert.DoesNotContain(Hints(h), hint => hint.Contains("存档"));
        foreach (var file in Whole.Keys.Where(f => f != SaveFiles.Run)) Assert.Equal(Whole[file], Look(file, h));

        BackToMenu(h); // the next save adds the run's file, with a seed drawn for the run
        var run = Assert.Single(SaveFiles.Runs.Read(Bytes(h, SaveFiles.Run)!, out _));
        Assert.Equal((runRecord.Original, 0, true), (run.Difficulty, run.TipsShown, run.Partial));
        Assert.InRange(run.Seed, 1, runRecord.LastSeed);
    }

    [Fact]
    public void Without_the_recipe_and_bonus_files_a_continued_game_gets_fresh_ones_and_says_so()
    {
        using var h = Menu(h =>
        {
            PutGolden(h);
            File.Delete(Path.Combine(h.Saves.Directory, "hecheng.json"));
            File.Delete(Path.Combine(h.Saves.Directory, "goodsFunctionTemp.json"));
        });
        Continue(h);
        h.RunFor(1);

        Assert.Equal("20 3", Look("hecheng.json", h));
        Assert.Equal("0,1", Look("goodsFunctionTemp.json", h)); // the worn machete's record, written again
        Assert.Contains("存档中的工作台配方、装备与增益记录无法读取，已按新游戏重置。", Hints(h));
        foreach (var file in SaveFiles.Five) Assert.Equal(Whole[file], Look(file, h));
    }
}
