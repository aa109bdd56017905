using Grayburg.core;
using Station = Grayburg.Tests.crafting.Home;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.focus.Keys;
using static Grayburg.view.GameKey;

namespace Grayburg.Tests.focus;

/// <summary>
/// A game played with the keyboard alone, step for step as tools/window-test.sh plays it in the
/// window (the same keys, the same run seed offered by --seed, whose park finds nothing on arrival
/// and whose search finds 树莓 and 破旧衣服): where the focus is after each step, and what the steps did.
/// </summary>
public class KeyboardWalkTests
{
    const string Point = "scene/point/Scroll View/Viewport/Content/";
    const string Town = "scene/outDoors/Scroll View/Viewport/Content/";
    const string Work = "dialog/workDialog/table/Scroll View/Viewport/Content/";

    static void Step(GameHarness h, double wait, params GameKey[] keys)
    {
        Press(h, keys);
        h.RunFor(wait);
    }

    [Fact]
    public void From_the_notice_to_a_meal_a_craft_a_sleep_and_back_to_the_menu_with_keys_alone()
    {
        GameState.CommandLineSeed = 1269;
        try
        {
            using var h = Grayburg.Tests.saves.Saves.Menu();
            Step(h, 0.5, Enter);
            Assert.Equal("play", Focused(h)); // the notice accepted, the focus on 新的游戏
            Step(h, 0.5, Enter);
            Assert.Equal("seedDialog/start", Focused(h)); // the seed given on the command line, offered
            Step(h, 2.5, Enter);
            Assert.Equal("story/panel/section_1/next", Focused(h));
            Step(h, 1, Escape);
            Assert.Equal((GameScreens.TalentChoice, "消防员/choose"), (h.Engine.Scene, Focused(h)));
            Step(h, 7, Enter);
            Assert.Equal((GameScreens.Main, "scene/home/door"), (h.Engine.Scene, Focused(h)));

            Step(h, 1, Enter);
            Assert.Equal("scene/map/Scroll View/Viewport/Content/chengshi/go", Focused(h));
            Step(h, 4.5, Enter);
            Assert.Equal(Town + "probeRow#0/go", Focused(h));
            Step(h, 3, Down, Down, Down, Enter);
            Assert.Equal(("当前位置: 湿地公园", Point + "header/goOn"), (h.Text(Point + "header/title"), Focused(h)));
            Step(h, 3, Enter);
            Assert.Equal(Point + "findRow#0/take", Focused(h)); // the search's finds
            Step(h, 0.5, Enter);
            Step(h, 0.5, Enter);
            Assert.Equal("树莓x2+破旧衣服x1", Station.Contents());
            Assert.Equal(Point + "header/back", Focused(h)); // the list's last row gone: the nearest left
            Step(h, 4.5, Enter);
            Assert.Equal(Town + "probeRow#3/go", Focused(h)); // back where it was
            Step(h, 5.5, Up, Up, Up, Up, Enter);
            Step(h, 4.5, Up, Enter);
            Assert.Equal("scene/home/door", Focused(h));

            Step(h, 0.5, ShiftTab, ShiftTab, ShiftTab, Enter);
            Assert.Equal("dialog/goodsDialog/Scroll View/Viewport/Content/goodsRow#0/hit", Focused(h));
            Step(h, 0.5, Enter);
            Assert.Equal("dialog/goodsDialog/detailBg/detail/install", Focused(h));
            Step(h, 0.5, Enter);
            Assert.Equal("树莓x1+破旧衣服x1", Station.Contents());
            Step(h, 0.5, Escape, Escape);
            Assert.Equal("tab/goods", Focused(h));

            Step(h, 0.5, Up, Enter);
            Assert.Equal(Work + "workRow#0/make", Focused(h));
            Step(h, 0.5, PageDown);
            Assert.True(h.Node(MainPaths.WorkList).Parent!.Scroll!.Offset > 0);
            Step(h, 0.5, PageUp, Down, Right);
            Assert.Equal(Work + "workRow#1/make", Focused(h)); // 碎布条
            Step(h, 9, Enter);
            Assert.Equal("树莓x1+碎布条x4", Station.Contents());
            Step(h, 0.5, Escape);
            Assert.Equal("scene/home/workbench/open", Focused(h));

            var hour = roleInfo.roleInfoDetails[0].Time;
            Step(h, 0.5, Up, Enter);
            Assert.Equal("dialog/bedDialog/panel/window/choices/short", Focused(h));
            Step(h, 14, Enter);
            Assert.Equal(hour + sleepClick.ShortHours, roleInfo.roleInfoDetails[0].Time);
            Assert.Equal("scene/home/bed", Focused(h));

            Step(h, 0.5, Escape);
            Assert.Equal("pause/panel/resume", Focused(h));
            Step(h, 1.5, Down, Down, Enter);
            h.SavesWritten();
            Assert.Equal((GameScreens.Menu, "continueGame"), (h.Engine.Scene, Focused(h)));
            Assert.True(save.HasSave());
        }
        finally
        {
            GameState.CommandLineSeed = null; // the seed offered here is not the next test's
        }
    }
}
