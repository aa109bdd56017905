using Grayburg.Desktop;
using Grayburg.Tests.view;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>
/// The window's queued events replayed into the engine, without a window: every press and release
/// counts however fast, in the order it came, on the canvas as the letterbox places it.
/// </summary>
public class InputReplayTests
{
    // Two buttons side by side at the canvas's top-left.
    const string Scene = """
        { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
            { "name": "a", "rect": [0, 0, 100, 100], "button": { "onClick": "probeComponent.tick" } },
            { "name": "b", "rect": [200, 0, 100, 100], "button": { "onClick": "probeComponent.tock" } }
        ] }
        """;

    // A 1000×1280 window: the 720-wide canvas is centred, with 140-pixel bars left and right.
    static readonly CanvasScaler Window = new(720, 1280, 1000, 1280);
    const float Bar = 140;

    readonly Engine engine;
    readonly InputBridge bridge = new();
    readonly List<string> hostKeys = new();

    public InputReplayTests()
    {
        probeComponent.Calls = new();
        engine = TestScreens.Run(Scene, null, typeof(probeComponent));
        engine.KeyHandler = (_, key) => probeComponent.Calls.Add("key " + key);
        probeComponent.Calls.Clear();
    }

    void Frame(bool toGame, params InputEvent[] events)
    {
        bridge.Replay(events, Window, engine, k => hostKeys.Add(k.ToString()), toGame);
        engine.Frame();
    }

    void Frame(params InputEvent[] events) => Frame(true, events);

    static InputEvent[] Click(float x, float y, int button = InputEvent.LeftButton) =>
        [InputEvent.Move(x, y), InputEvent.Down(x, y, button), InputEvent.Up(x, y, button)];

    [Fact]
    public void Every_press_and_release_inside_one_frame_is_a_click_in_the_order_made()
    {
        var onA = Click(Bar + 50, 50);
        var onB = Click(Bar + 250, 50);
        Frame([.. onA, .. onA, .. onB, .. onA, .. onA]);
        Assert.Equal(["tick0", "tick0", "tock0", "tick0", "tick0"], probeComponent.Calls);
    }

    [Fact]
    public void A_press_on_the_bars_is_ignored_and_a_press_dragged_off_the_canvas_is_still_released()
    {
        Frame(Click(Bar / 2, 50));
        Assert.Empty(probeComponent.Calls);

        // Pressed on a, released out on the bar: no click, and nothing is left held.
        Frame(InputEvent.Move(Bar + 50, 50), InputEvent.Down(Bar + 50, 50), InputEvent.Move(10, 50), InputEvent.Up(10, 50));
        Assert.Empty(probeComponent.Calls);
        Assert.False(engine.Pointer.IsDown);
        Assert.Null(engine.Pointer.Hovered);

        // A press held across frames clicks when released.
        Frame(InputEvent.Move(Bar + 250, 50), InputEvent.Down(Bar + 250, 50));
        Assert.True(engine.Pointer.IsDown);
        Frame(InputEvent.Up(Bar + 250, 50));
        Assert.Equal(["tock0"], probeComponent.Calls);
    }

    [Fact]
    public void Keys_and_the_right_button_reach_the_game_in_order_and_F11_the_host()
    {
        Frame([InputEvent.Pressed(GameKey.Escape), .. Click(Bar + 50, 50), .. Click(Bar + 250, 50, InputEvent.RightButton),
            InputEvent.Pressed(DesktopKey.F11), InputEvent.Pressed(GameKey.PadB)]);
        // Each a back, in the order pressed (where they fall against the frame's clicks is the
        // engine's to say); the right click itself presses nothing, and it is the mouse's use.
        Assert.Equal(["key Back", "key Back", "key Back"], probeComponent.Calls.Where(c => c.StartsWith("key ")));
        Assert.Single(probeComponent.Calls, "tick0");
        Assert.Equal(["F11"], hostKeys);
        Assert.Equal(InputMethod.Gamepad, engine.Focus.Method);

        // Enter goes to the focus, which starts on the first button and presses it.
        probeComponent.Calls.Clear();
        Frame(InputEvent.Pressed(GameKey.Tab), InputEvent.Pressed(GameKey.Enter));
        Assert.Equal(["tick0"], probeComponent.Calls);
        Assert.Equal(InputMethod.Keyboard, engine.Focus.Method);
        Frame(InputEvent.Move(Bar + 60, 60));
        Assert.False(engine.Focus.RingShown);
    }

    [Fact]
    public void While_paused_only_the_hosts_keys_act_and_the_mouse_is_followed()
    {
        Frame(false, [.. Click(Bar + 50, 50), InputEvent.Pressed(GameKey.Escape), InputEvent.Pressed(DesktopKey.F12)]);
        Assert.Empty(probeComponent.Calls);
        Assert.Equal(["F12"], hostKeys);

        // Back in play, a still mouse hovers where it was last seen.
        Frame();
        Assert.Equal("a", engine.Pointer.Hovered?.Name);
    }

    [Fact]
    public void A_press_released_during_a_pause_clicks_nothing_and_one_whose_release_was_lost_is_replaced()
    {
        Frame(InputEvent.Move(Bar + 50, 50), InputEvent.Down(Bar + 50, 50));
        Frame(false, InputEvent.Up(Bar + 50, 50));
        Frame();
        Assert.Empty(probeComponent.Calls);
        Assert.False(engine.Pointer.IsDown);

        // Pressed on a, released over another window (the up never came), then a click on b.
        Frame(InputEvent.Move(Bar + 50, 50), InputEvent.Down(Bar + 50, 50));
        Frame(Click(Bar + 250, 50));
        Assert.Equal(["tock0"], probeComponent.Calls);
    }

    /// <summary>
    /// Frames separated by '|', each 'P' (paused by focus) or 'R' (in play) and then its events on
    /// button a: 'd' a press, 'u' a release, 'o' a press out on the bar.
    /// </summary>
    [Theory]
    [InlineData("Pd|Ru", "tick0")]    // the click that gives the focus back: its press came while paused
    [InlineData("Pd|R|R|Ru", "tick0")] // play went on with the button still down
    [InlineData("Pd|Pu|R", "")]       // released before the focus came back: no click
    [InlineData("Pdu|R|Ru", "")]
    [InlineData("Po|Ru", "")]         // a press on the bars is nothing, paused or not
    [InlineData("Pd|Pd|Ru", "tick0")] // one press held, not two
    public void The_click_that_focuses_the_window_is_a_click(string frames, string calls)
    {
        foreach (var frame in frames.Split('|'))
        {
            var events = new List<InputEvent>();
            foreach (var e in frame[1..])
                events.AddRange(e switch
                {
                    'd' => [InputEvent.Move(Bar + 50, 50), InputEvent.Down(Bar + 50, 50)],
                    'u' => [InputEvent.Up(Bar + 50, 50)],
                    _ => [InputEvent.Move(Bar / 2, 50), InputEvent.Down(Bar / 2, 50)],
                });
            Frame(frame[0] == 'R', [.. events]);
        }
        Assert.Equal(calls, string.Join(" ", probeComponent.Calls));
        Assert.False(engine.Pointer.IsDown);
    }

    [Fact]
    public void The_queue_hands_over_in_order_and_drops_the_oldest_past_its_limit()
    {
        var queue = new InputQueue();
        for (int i = 0; i < InputQueue.Limit + 2; i++) queue.Add(InputEvent.Move(i, 0));
        var taken = new List<InputEvent>();
        queue.TakeAll(taken);
        Assert.Equal(InputQueue.Limit, taken.Count);
        Assert.Equal((2f, (float)InputQueue.Limit + 1), (taken[0].X, taken[^1].X));
        queue.TakeAll(taken);
        Assert.Empty(taken);
    }
}
