/*
 * Plays boss fights on the headless game: when a due boss comes, what holds it back, what a win or
 * a death leaves on the screen, and what the save keeps of it. A test writes the day and the
 * countdown through Clock, lets game time run and reads the nodes, the hints and the process-wide
 * lists. Due sets up the common start with the fight's rolls written down, and a roll beyond them
 * fails the test. Since the state is process-wide, a restarted harness takes it over from the one
 * before.
 */
using Grayburg.combat;
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.combat.Fights;
using Saves = Grayburg.Tests.saves.Saves;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.combat;

public class BossTests
{
    /// <summary>
    /// Looked up at each use, not kept, so it still reads the first record in the list after a
    /// reset or a load.
    /// </summary>
    static roleInfo.roleInfoDetail Clock => roleInfo.roleInfoDetails[0];

    /// <summary>At home, the countdown run out on this day.</summary>
    static GameHarness Due(int day, params int[] fightRolls)
    {
        var h = GameHarness.MainScreen(DiceScript.ClearSky(), new DiceScript(Grayburg.view.DiceStream.Fights, fightRolls));
        h.Engine.Frame();
        Clock.Day = day;
        // The countdown is in days left, and 0 means due. With no rolls given, a test must end
        // before the first strike, which would draw one.
        Clock.BossDay = 0;
        return h;
    }

    /// <summary>
    /// The days sit on the edges of the stages: 59 against 60, and 119 against 120. Day 200 shows
    /// the last boss staying on.
    /// </summary>
    [Theory]
    [InlineData(30, "噩梦编织者")]
    [InlineData(59, "噩梦编织者")]
    [InlineData(60, "死囚")]
    [InlineData(119, "夜鬼")]
    [InlineData(120, "暗夜猎手")]
    [InlineData(200, "暗夜猎手")]
    public void The_boss_of_the_stage_attacks_at_home_within_a_second_and_there_is_no_flight(int day, string boss)
    {
        using var h = Due(day);
        h.RunFor(1.05);
        Assert.True(h.Node(P.Screen).IsShown);
        Assert.Equal(boss, h.Text(P.MonsterName));
        Assert.False(h.Node(P.RunAway).IsShown);
        Assert.Equal(0, Clock.BossDay); // due until it is beaten
    }

    [Fact]
    public void The_warning_sounds_and_shows_once_on_the_last_evening_at_home_and_three_days_before_it_is_said_once()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        Clock.BossDay = 3;
        h.RunFor(1.1);
        Assert.Equal([bossData.BossSoon], Grayburg.Tests.inventory.Bag.Hints(h));
        // Long enough for the hint to go and for several more checks of the countdown: one that
        // spoke each second would still have a hint up.
        h.RunFor(3.1);
        Assert.Empty(Grayburg.Tests.inventory.Bag.Hints(h)); // once, not every second

        Clock.BossDay = 1;
        // The hour before the warning is due, to show that it waits for 23 and does not come with
        // the last day itself.
        Clock.Time = 22;
        h.RunFor(1.1);
        Assert.DoesNotContain("bossWarning", h.Engine.Audio.Played);
        Clock.Time = 23;
        h.RunFor(1);
        Assert.Equal([bossData.BossEve], Grayburg.Tests.inventory.Bag.Hints(h));
        h.RunFor(2);
        // The harness keeps the whole history of sounds, so this counts every one since the scene
        // opened and not only the last seconds.
        Assert.Single(h.Engine.Audio.Played, c => c == "bossWarning");
    }

    [Fact]
    public void A_boss_that_is_due_waits_for_the_survivor_to_come_home_and_for_the_door()
    {
        using var h = Due(30);
        h.Press("scene/home/door");
        h.RunFor(5);
        Assert.False(h.Node(P.Screen).IsShown);
        h.Press("scene/map/home");
        // The door bar is still running at 0.2 s; by 1.7 s it is over and the boss check has come
        // round.
        h.RunFor(0.2);
        Assert.False(h.Node(P.Screen).IsShown); // not over the door bar
        h.RunFor(1.5);
        Assert.True(h.Node(P.Screen).IsShown);
    }

    [Fact]
    public void A_beaten_boss_leaves_all_its_loot_gives_the_veteran_one_and_the_next_boss_comes_in_its_time()
    {
        // The boss misses (agility 55 beats 1), the survivor's blow lands (99 is not below 70), 合金 x1;
        // then the second boss the same way, 合金 x2.
        using var h = Due(30, 1, 99, 1, 1, 99, 2);
        Survivor(strength: 10000, agility: 55, talent: Talents.Veteran);
        h.RunFor(1.05);
        // Past 24, so the day turns from 30 to 31 during the fight. This tells the two ways of
        // counting apart: from the boss's arrival the next is due on day 60, 29 days off, while
        // from the victory it would be 30.
        Clock.Time = 25; // midnight passes during the fight
        h.RunFor(FirstStrike);
        Assert.Equal(31, Clock.Day);
        Assert.True(h.Node(P.Victory).IsShown);
        Assert.Equal("掉落物: 合金x1 ", h.Text(P.VictoryLoot));
        Assert.Equal(["合金x1"], goodsList.Select(RowLabel));
        Assert.Equal(56f, player.Current.Minjie); // the veteran's one point
        // The button hidden for the boss is switched on again, ready for fights that can be fled.
        Assert.True(h.Node(P.RunAway).ShownSelf);
        Assert.Equal(29, Clock.BossDay); // thirty days from the day it came
        h.Press(P.VictoryOk);

        // Thirty days later, in the same sitting, the next one comes.
        Clock.Day = 60;
        Clock.BossDay = 0;
        h.RunFor(1.05);
        Assert.Equal("死囚", h.Text(P.MonsterName));
        h.RunFor(FirstStrike);
        Assert.Equal("掉落物: 合金x2 ", h.Text(P.VictoryLoot));
        // The second drop joins the row of the first: 1 + 2 = 3.
        Assert.Equal(["合金x3"], goodsList.Select(RowLabel));
    }

    const string Pause = MainPaths.Pause + "/";

    /// <summary>
    /// Each name picks a branch of the switch in the test below. The last has no case of its own
    /// and runs as the default, as would any new name added without one.
    /// </summary>
    public static TheoryData<string> WaysOut =>
        ["存档并回到菜单", "退出游戏", "the window closed or a signal", "an autosave, then the process killed"];

    /// <summary>
    /// The boss has come and neither side can hurt the other. Back to the menu is refused while
    /// it is fought; every other way out saves, and the game continued brings the boss back.
    /// </summary>
    [Theory, MemberData(nameof(WaysOut))]
    public void A_boss_fight_is_not_left_by_saving_and_a_boss_not_beaten_comes_back_when_the_game_is_continued(string way)
    {
        // Due is not used here: the fight goes on for as long as the test needs, so its rolls are
        // left to the seeded stream and not written down.
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        (Clock.Day, Clock.BossDay) = (30, 0);
        Survivor(strength: 1, armour: 1000);
        h.RunFor(3);
        Assert.Equal("噩梦编织者", h.Text(P.MonsterName));

        h.Engine.Key(GameKey.Escape);
        h.Engine.Frame();
        var menu = h.Node(Pause + PausePaths.SaveAndMenu);
        Assert.False(menu.Interactable);
        Assert.True(h.Node(Pause + PausePaths.SaveAndMenuReason).IsShown);
        Assert.Equal("战斗中无法存档", h.Text(Pause + PausePaths.SaveAndMenuReason));
        Assert.False(h.Node(Pause + PausePaths.SaveAndMenuLabel).IsShown);
        switch (way)
        {
            case "存档并回到菜单":
                // Clicked through the engine, because Press would fail on a button that cannot be
                // pressed. The scene must stay the main one, and with nothing saved there is
                // nothing to continue, so this case ends here.
                h.Engine.Click(menu);
                h.Engine.Frame();
                Assert.Equal(GameScreens.Main, h.Engine.Scene);
                h.Press(Pause + "panel/resume");
                h.RunFor(2);
                Assert.True(Fight.On);
                return;
            case "退出游戏":
                h.Press(Pause + "panel/quit");
                Assert.True(h.Engine.QuitRequested);
                break;
            case "the window closed or a signal":
                h.Press(Pause + "panel/resume");
                GameBoot.OnWindowClosing(h.Engine);
                break;
            default:
                h.Press(Pause + "panel/resume");
                // One interval of play brings one autosave. Nothing is closed after it, which
                // stands for the killed process.
                h.RunFor(autoSave.Interval);
                break;
        }

        // Resets the process-wide state and uses the same folder, so the first harness is not
        // touched again. Both are disposed at the end, this one first; the other then finds the
        // folder gone, which its Dispose tolerates.
        using var again = h.Restart();
        Saves.Continue(again);
        Assert.Equal((30, 0), (Clock.Day, Clock.BossDay));
        again.RunFor(1.05);
        Assert.True(again.Node(P.Screen).IsShown);
        Assert.Equal("噩梦编织者", again.Text(P.MonsterName));
    }

    [Fact]
    public void Medicine_at_full_life_in_a_boss_fight_does_nothing_and_says_nothing()
    {
        using var h = Due(30);
        Backpack.Add(new goodsItem { ItemName = "绷带", ItemType = Medicine, goodsItemDetails = { new goodsItemDetail { GoodsLife = 15 } } }, 1);
        h.RunFor(1.05);
        // Tapped before the first strike, while life is still full. The bandage must remain in the
        // bag, its count still 1.
        Grayburg.Tests.crafting.Home.Tap(h, h.Node(P.Medicine).Child(0));
        Assert.DoesNotContain(Fight.FullLifeHint, Saves.Hints(h));
        Assert.Equal(1, goodsList[0].ItemSize);
    }

    [Fact]
    public void A_boss_that_kills_leaves_the_medicine_rows_which_heal_no_more_and_no_way_to_run()
    {
        using var h = Due(30, 1); // its blow lands: 50 against life 10
        Survivor(strength: 1);
        Backpack.Add(new goodsItem { ItemName = "绷带", ItemType = Medicine, goodsItemDetails = { new goodsItemDetail { GoodsLife = 15 } } }, 1);
        h.RunFor(1.05);
        // Set once the fight is on and before the boss strikes. The blow of 50 then takes life to
        // 0, not to -40, and one roll is enough, as the dead survivor does not strike back.
        Gauge.Set(state.lifeTransForm, 10);
        h.RunFor(FirstStrike);
        Assert.Equal(0f, Life(h));
        Assert.False(h.Node(P.RunAway).ShownSelf);
        Assert.Equal(["绷带"], MedicineRows(h));

        // Between the death and the game-over screen the row can still be tapped; it must neither
        // heal the 15 nor use up the bandage.
        Grayburg.Tests.crafting.Home.Tap(h, h.Node(P.Medicine).Child(0));
        Assert.Equal(0f, Life(h));
        Assert.Equal(1, goodsList[0].ItemSize);
        h.RunFor(1);
        Assert.True(h.Node(MainPaths.GameOver).IsShown);
        Assert.False(h.Node(P.RunAway).ShownSelf);
    }

    [Fact]
    public void Every_main_screen_of_a_sitting_adds_one_boss_record_of_the_defaults_and_a_load_replaces_them()
    {
        // The second record is put in the file with its life only and comes back with BossLiLiang
        // 960 and BossMinJie 80, the defaults for what is left out.
        const string Loaded = """{"BossLife":1,"BossLiLiang":2,"BossMinJie":3},{"BossLife":4,"BossLiLiang":960,"BossMinJie":80}""";
        const string Defaults = """{"BossLife":18000,"BossLiLiang":960,"BossMinJie":80}""";
        using var h = Saves.Menu(before =>
        {
            Saves.PutGolden(before);
            Saves.Put(before, "boss.json", """[{"BossLife":1,"BossLiLiang":2,"BossMinJie":3},{"BossLife":4}]""");
        });
        Saves.Continue(h);
        Assert.Equal(2, bossData.creatBosses.Count); // the load replaced the record the screen added
        Saves.BackToMenu(h);
        Saves.NewGame(h, "拾荒者");
        Saves.BackToMenu(h);
        // A new game does not clear the list: two loaded records and one of the defaults make
        // three, and the next new game makes it four.
        Assert.Equal("[" + Loaded + "," + Defaults + "]\n", Saves.Text(h, "boss.json"));
        Saves.NewGame(h, "消防员");
        Saves.BackToMenu(h);
        Assert.Equal("[" + Loaded + "," + Defaults + "," + Defaults + "]\n", Saves.Text(h, "boss.json"));
    }

    [Fact]
    public void A_boss_that_is_due_waits_for_the_sleep_to_end()
    {
        using var h = Due(30);
        // Not due while the bed is being used, so the boss cannot come before the sleep begins;
        // the countdown is run out only once it has.
        Clock.BossDay = 1;
        h.Press("scene/home/bed");
        h.Press(MainPaths.BedDialog + "/panel/window/choices/short");
        Clock.BossDay = 0;
        h.RunFor(5);
        Assert.False(h.Node(P.Screen).IsShown);
        // The short sleep must last beyond 5 s and be over, with the boss check after it, by 14 s.
        h.RunFor(9);
        Assert.True(h.Node(P.Screen).IsShown);
    }
}
