using Grayburg.Tests.view;
using Grayburg.view;
using Xunit;
using static Grayburg.view.GameKey;

namespace Grayburg.Tests.focus;

/// <summary>The engine's focus on small screens of its own: order, directions, what covers, lists and sliders.</summary>
public class FocusModelTests
{
    static Engine Screen(string json, Dictionary<string, string>? templates = null)
    {
        probeComponent.Calls = new();
        var engine = TestScreens.Run(json, templates, typeof(probeComponent));
        probeComponent.Calls.Clear();
        return engine;
    }

    static void Keys(Engine engine, params GameKey[] keys)
    {
        foreach (var key in keys)
        {
            engine.Key(key);
            engine.Frame();
        }
    }

    static string? At(Engine engine) => engine.Focus.Current?.Name;

    static string Button(string name, int x, int y, int w = 100, int h = 60, string extra = "") =>
        $$"""{ "name": "{{name}}", "rect": [{{x}}, {{y}}, {{w}}, {{h}}], "button": { "onClick": "probeComponent.tick" }{{extra}} }""";

    /// <summary>A grid of three rows: a b c / d (wide) e / f g h, and a label and a hidden and a disabled button.</summary>
    static readonly string Grid = $$"""
        { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
            { "name": "label", "rect": [0, 0, 720, 40], "text": { "value": "标题" } },
            {{Button("c", 480, 100)}}, {{Button("a", 40, 100)}}, {{Button("b", 260, 110)}},
            {{Button("d", 40, 300, 300)}}, {{Button("e", 480, 300)}},
            {{Button("f", 40, 500)}}, {{Button("g", 260, 500)}}, {{Button("h", 480, 500)}},
            {{Button("hidden", 260, 700, extra: ", \"hidden\": true")}},
            { "name": "off", "rect": [480, 700, 100, 60], "button": { "onClick": "probeComponent.tick", "interactable": false } }
        ] }
        """;

    [Fact]
    public void Tab_goes_through_in_reading_order_round_and_back_and_never_to_a_hidden_disabled_or_label_node()
    {
        var engine = Screen(Grid);
        Keys(engine, Tab); // the first key shows the ring where the focus starts
        Assert.Equal("a", At(engine));
        var order = new List<string?> { At(engine) };
        for (int i = 0; i < 8; i++)
        {
            Keys(engine, Tab);
            order.Add(At(engine));
        }
        Assert.Equal(["a", "b", "c", "d", "e", "f", "g", "h", "a"], order);
        Keys(engine, ShiftTab, ShiftTab);
        Assert.Equal("g", At(engine));
    }

    [Theory]
    [InlineData("a", Right, "b")]
    [InlineData("b", Right, "c")]
    [InlineData("c", Right, "c")] // nothing beyond: the focus stays
    [InlineData("a", Down, "d")]
    [InlineData("b", Down, "d")]  // in line with the wide d, though e's middle is as near
    [InlineData("c", Down, "e")]
    [InlineData("e", Down, "h")]
    [InlineData("d", Down, "f")]  // in line: of f and g under d, the nearer middle across
    [InlineData("h", Up, "e")]
    [InlineData("g", Up, "d")]
    [InlineData("e", Left, "d")]
    [InlineData("f", Up, "d")]
    public void An_arrow_goes_to_the_nearest_node_that_way_those_in_line_first(string from, GameKey key, string to)
    {
        var engine = Screen(Grid);
        Keys(engine, Tab);
        while (At(engine) != from) Keys(engine, Tab);
        Keys(engine, key);
        Assert.Equal(to, At(engine));
    }

    [Fact]
    public void A_named_neighbour_wins_over_the_guess_and_a_missing_one_falls_back_on_it()
    {
        var engine = Screen($$"""
            { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
                {{Button("a", 40, 100, extra: ", \"focus\": { \"right\": \"c\", \"down\": \"b\" }")}},
                {{Button("b", 260, 100)}}, {{Button("c", 480, 100)}}, {{Button("d", 40, 300)}}
            ] }
            """);
        Keys(engine, Tab, Right);
        Assert.Equal("c", At(engine));
        Keys(engine, Left, Left, Down); // the named b is not below a: named, it is taken all the same
        Assert.Equal("b", At(engine));

        // A name that cannot be reached (hidden) leaves the guess.
        engine.Root!.Find("c").Hide();
        Keys(engine, Left, Right);
        Assert.Equal("b", At(engine));
    }

    [Fact]
    public void A_neighbour_naming_no_node_is_a_definition_fault()
    {
        var fault = Assert.Throws<ScreenDefinitionException>(() => Screen($$"""
            { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
                {{Button("a", 40, 100, extra: ", \"focus\": { \"up\": \"nowhere\" }")}}
            ] }
            """));
        Assert.Contains("nowhere", fault.Message);
    }

    /// <summary>A screen with a door, a dialog on a veil (its backdrop a button that takes no focus) and a fade over all.</summary>
    const string Covered = """
        { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
            { "name": "door", "rect": [40, 100, 200, 80], "focus": { "first": true }, "button": { "onClick": "probeComponent.tick" } },
            { "name": "open", "rect": [40, 300, 200, 80], "button": { "onClick": "probeComponent.tock" } },
            { "name": "tab", "rect": [0, 1180, 180, 100], "button": { "onClick": "probeComponent.pressed" } },
            { "name": "dialog", "hidden": true, "rect": [0, 0, 720, 1160], "focus": { "skip": true },
              "image": { "colour": "veil" }, "button": { "onClick": "probeComponent.tick" }, "children": [
                { "name": "no", "rect": [80, 500, 200, 80], "button": { "onClick": "probeComponent.tick" } },
                { "name": "yes", "rect": [400, 500, 200, 80], "focus": { "first": true }, "button": { "onClick": "probeComponent.tick" } }
            ] },
            { "name": "fade", "hidden": true, "image": { "colour": "fade" } }
        ] }
        """;

    [Fact]
    public void Nothing_under_a_dialog_or_a_fade_can_be_focused_and_the_focus_moves_in_and_comes_back()
    {
        var engine = Screen(Covered);
        Keys(engine, Tab);
        Assert.Equal("door", At(engine)); // marked first
        Keys(engine, Down);
        Assert.Equal("open", At(engine));

        engine.Root!.Find("dialog").Show();
        engine.Frame();
        Assert.Equal("yes", At(engine)); // into the dialog, on its first
        var stops = new HashSet<string?>();
        for (int i = 0; i < 6; i++)
        {
            Keys(engine, Tab);
            stops.Add(At(engine));
        }
        Keys(engine, Up, Up, Left, Down, Down);
        stops.Add(At(engine));
        // Not the backdrop, not the door beneath; the tab bar lies beside the veil, in reach.
        Assert.Equal(["no", "tab", "yes"], stops.Order());
        while (At(engine) != "no") Keys(engine, Tab);

        engine.Root.Find("dialog").Hide();
        engine.Frame();
        Assert.Equal("open", At(engine)); // back where it was

        engine.Root.Find("fade").Show();
        engine.Frame();
        Assert.Null(At(engine));
        Keys(engine, Enter, Tab, Down);
        Assert.Null(At(engine));
        Assert.Empty(probeComponent.Calls);
        engine.Root.Find("fade").Hide();
        engine.Frame();
        Assert.Equal("open", At(engine)); // the fade lifted: where it was
    }

    [Fact]
    public void Enter_and_space_press_the_focused_button_and_the_first_key_only_shows_the_ring()
    {
        var engine = Screen(Covered);
        Keys(engine, Down); // shows the ring on the door, moves nothing
        Assert.True(engine.Focus.RingShown);
        Assert.Equal("door", At(engine));
        Keys(engine, Down, Enter, Space);
        Assert.Equal(["tock0", "tock0"], probeComponent.Calls);

        // The mouse used: the ring hides; the next Enter presses where the focus was (the mouse's click moved it).
        engine.Pointer.Down(new Vec2(100, 140));
        engine.Pointer.Up(new Vec2(100, 140));
        engine.Frame();
        Assert.False(engine.Focus.RingShown);
        Assert.Equal(InputMethod.Mouse, engine.Focus.Method);
        probeComponent.Calls.Clear();
        Keys(engine, Enter);
        Assert.Equal(["tick0"], probeComponent.Calls);
        Assert.Equal(InputMethod.Keyboard, engine.Focus.Method);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_a_tenth_and_up_and_down_leave_it()
    {
        var engine = Screen("""
            { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
                { "name": "track", "rect": [100, 100, 400, 40], "image": { "colour": "track" }, "children": [
                    { "name": "slider", "rect": [0, 16, 400, 8], "focus": { "first": true },
                      "slider": { "min": 0, "max": 100, "value": 50, "draggable": true } },
                    { "name": "grip", "rect": [0, 0, 400, 40], "image": { "colour": "clear" } }
                ] },
                { "name": "bar", "rect": [100, 300, 400, 8], "slider": { "min": 0, "max": 100, "value": 50 } },
                { "name": "ok", "rect": [100, 400, 200, 80], "button": { "onClick": "probeComponent.tick" } }
            ] }
            """);
        Keys(engine, Tab);
        Assert.Equal("slider", At(engine)); // its own grip does not cover it
        Keys(engine, Right, Right, Right, Left);
        Assert.Equal(70, engine.Root!.Find("track/slider").SliderValue);
        Keys(engine, Right, Right, Right, Right);
        Assert.Equal(100, engine.Root.Find("track/slider").SliderValue);
        Keys(engine, Down);
        Assert.Equal("ok", At(engine)); // a bar that cannot be dragged is not a stop
    }

    static readonly Dictionary<string, string> RowTemplate = new()
    {
        ["templates/row.json"] = """
            { "name": "row", "rect": [0, 0, 600, 100], "components": [ { "type": "probeComponent" } ], "button": { "onClick": "probeComponent.tick" } }
            """,
    };

    /// <summary>A list 400 high of twenty rows 100 high, with a button under it and a log of text beside.</summary>
    static Engine ListScreen()
    {
        var engine = Screen("""
            { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
                { "name": "Viewport", "rect": [60, 100, 600, 400], "scroll": true, "image": { "colour": "clear" }, "children": [
                    { "name": "Content", "rect": [0, 0, 600, 0], "layout": { "spacing": 0 } }
                ] },
                { "name": "close", "rect": [260, 600, 200, 80], "button": { "onClick": "probeComponent.tock" } },
                { "name": "Log", "rect": [60, 800, 600, 200], "scroll": true, "image": { "colour": "clear" }, "children": [
                    { "name": "Content", "rect": [0, 0, 600, 600], "text": { "value": "很长的记录" } }
                ] }
            ] }
            """, RowTemplate);
        var content = engine.Root!.Find("Viewport/Content");
        for (int i = 0; i < 20; i++) engine.Clone(engine.Screens.Template("row"), content).Name = "row" + i;
        engine.Frame();
        return engine;
    }

    static float Offset(Engine engine, string list = "Viewport") => engine.Root!.Find(list).Scroll!.Offset;

    [Fact]
    public void A_list_scrolls_to_keep_the_focused_row_in_sight_and_pages_and_ends_move_it()
    {
        var engine = ListScreen();
        Keys(engine, Tab);
        Assert.Equal("row0", At(engine));
        Keys(engine, Down, Down, Down, Down);
        Assert.Equal("row4", At(engine));
        Assert.Equal(100, Offset(engine)); // just enough for row4 to show whole

        Keys(engine, End);
        Assert.Equal(("row19", 1600f), (At(engine), Offset(engine)));
        Keys(engine, PageUp);
        Assert.Equal(1200, Offset(engine));
        Assert.Equal("row12", At(engine)); // the first row whole in sight
        Keys(engine, Home);
        Assert.Equal(("row0", 0f), (At(engine), Offset(engine)));
        Keys(engine, PageDown);
        Assert.Equal(("row4", 400f), (At(engine), Offset(engine)));

        // Out of the list below; a row out of sight is not reached from outside its list.
        Keys(engine, Home, Up);
        Assert.Equal("row0", At(engine));
        Keys(engine, End, Down);
        Assert.Equal("close", At(engine));
        Keys(engine, Up);
        Assert.Equal("row19", At(engine));
    }

    [Fact]
    public void A_list_of_text_takes_the_focus_itself_and_its_pages_scroll_it()
    {
        var engine = ListScreen();
        Keys(engine, Tab);
        while (At(engine) != "Log") Keys(engine, Tab);
        Keys(engine, PageDown);
        Assert.Equal(200, Offset(engine, "Log"));
        Keys(engine, End);
        Assert.Equal(400, Offset(engine, "Log"));
        Assert.Equal("Log", At(engine));
    }

    [Fact]
    public void A_row_taken_away_hands_the_focus_to_the_row_now_in_its_place()
    {
        var engine = ListScreen();
        Keys(engine, Tab, Down, Down);
        engine.Root!.Find("Viewport/Content/row2").Destroy();
        engine.Frame();
        Assert.Equal("row3", At(engine));
        engine.Root.Find("Viewport/Content").Children.ToList().ForEach(r => r.Destroy());
        engine.Frame();
        Assert.Equal("close", At(engine)); // an empty list: the screen's first
    }

    [Fact]
    public void A_still_screen_with_the_ring_shown_allocates_nothing_a_frame()
    {
        var engine = ListScreen();
        Keys(engine, Tab, Down);
        for (int i = 0; i < 60; i++) engine.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) engine.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
