using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;
using Bag = Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.saves;

public class SaveFlowTests
{
    const string MapList = "scene/map/Scroll View/Viewport/Content";

    static string?[] Files(GameHarness h) => SaveFiles.All.Select(p => Text(h, p.File)).ToArray();

    [Fact]
    public void Closing_the_window_on_the_main_screen_saves_what_going_back_to_the_menu_saves()
    {
        using var h = GameHarness.MainScreen();
        h.RunFor(0.5);
        Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        Gauge.Set(state.hungerTransForm, 120.5f);
        h.Node(MapList).AddChild(new Node("丧尸"));
        h.Node(MapList).AddChild(new Node("丧尸"));

        GameBoot.OnWindowClosing(h.Engine);
        var closed = Files(h);
        Assert.Contains("\"GuaiwuNum\":2,", closed[2]);
        Assert.Contains("\"Hunger\":120.5,", closed[1]);
        BackToMenu(h);
        Assert.Equal(closed, Files(h));

        // On the menu there is no game to save.
        foreach (var part in SaveFiles.All) File.Delete(Path.Combine(h.Saves.Directory, part.File));
        GameBoot.OnWindowClosing(h.Engine);
        Assert.All(Files(h), Assert.Null);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_player_in_the_game_and_the_save_before_whole()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        BackToMenu(h);
        var before = Files(h);
        Continue(h);
        Backpack.Add(new goodsItem { ItemName = "金属", ItemType = Material }, 2);

        save.Disk = new FullDisk(new FolderDisk(h.Saves));
        BackToMenu(h);

        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Contains(save.SaveFailed, Hints(h));
        Assert.Equal(["木料x5", "金属x2"], goodsList.Select(RowLabel));
        save.Disk = new FolderDisk(h.Saves);
        Assert.True(save.HasSave());
        Assert.Equal(before, Files(h));
    }

    [Theory]
    [InlineData("buff/liliangBuff", "力: ")]
    [InlineData("buff/hujiaBuff", "甲: ")]
    [InlineData("buff/minjieBuff", "敏: ")]
    public void A_boost_saved_at_100_seconds_runs_out_its_200_seconds_after_continuing(string badge, string prefix)
    {
        using var h = GameHarness.MainScreen();
        var booster = new goodsItem { ItemName = "增幅剂", ItemType = Food, ItemBodyParts = 8 };
        booster.goodsItemDetails.Add(new goodsItemDetail
        {
            GoodsLiliang = prefix == "力: " ? 50 : 0, GoodsHuJia = prefix == "甲: " ? 50 : 0, GoodsMinJie = prefix == "敏: " ? 50 : 0,
        });
        Backpack.Add(booster, 1);
        var before = Attributes();
        Bag.Open(h);
        Bag.Tap(h, 0);
        h.Press(Bag.Install);
        h.RunFor(100);
        Assert.Equal(prefix + "200", h.Text(badge));
        var boosted = Attributes();

        BackToMenu(h);
        Continue(h);
        Assert.Equal(boosted, Attributes());
        h.RunFor(1);
        Assert.Equal(prefix + "199", h.Text(badge));
        h.RunFor(198);
        Assert.Equal(boosted, Attributes());
        h.RunFor(1);
        Assert.Equal(before, Attributes());
        Assert.False(h.Node(badge).ShownSelf);
    }

    [Theory]
    [InlineData(25, 10, 1, 9)]
    [InlineData(SaveFiles.LatestHour, 10, 8, 9)]
    [InlineData(30, 30, 6, 29)]
    public void A_save_past_24_o_clock_continues_as_the_next_day_whose_start_comes_once(int hour, int bossDay, int hourAfter, int bossDayAfter)
    {
        using var h = GameHarness.MainScreen();
        h.Press("tab/roleInfo");
        var clock = roleInfo.roleInfoDetails[0];
        (clock.Time, clock.Day, clock.BossDay) = (hour, 3, bossDay); // as a trip or a sleep leaves it, before the next tick
        h.Press(BackMenu);
        h.SavesWritten();
        Assert.Contains($"\"Time\":{hour},\"Day\":3,", Text(h, SaveFiles.RoleInfo));

        Continue(h);
        Assert.Equal([roleInfo.NewDayHint], Hints(h));
        h.RunFor(3);
        clock = roleInfo.roleInfoDetails[0];
        Assert.Equal((hourAfter, 4, bossDayAfter), (clock.Time, clock.Day, clock.BossDay));
        BackToMenu(h);
        Assert.Contains($"\"Time\":{hourAfter},\"Day\":4,\"BossDay\":{bossDayAfter},", Text(h, SaveFiles.RoleInfo));
    }

    static (float, float, float) Attributes() => (player.Current.Liliang, player.Current.Hujia, player.Current.Minjie);
}
