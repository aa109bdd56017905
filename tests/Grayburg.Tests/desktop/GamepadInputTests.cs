/*
 * Feeds made-up pad states to GamepadInput.Step and checks the keys it sends and the lines it
 * logs. Frames moves the shared clock on from call to call, so the calls in one test form a single
 * timeline and a button held over two calls stays held. The lists of keys and log lines gather
 * everything since the test began, which is why later assertions repeat the earlier entries.
 */
using Grayburg.Desktop;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>The pad's state frame by frame turned into the game's keys, without a pad.</summary>
public class GamepadInputTests
{
    readonly List<string> log = new();
    readonly List<GameKey> sent = new();
    readonly GamepadInput pad;
    double now;

    public GamepadInputTests() => pad = new GamepadInput(log.Add);

    static GamePadState State(float x = 0, float y = 0, params Buttons[] buttons) => new(new Vector2(x, y), Vector2.Zero, 0, 0, buttons);

    /// <summary>
    /// Steps the same state at 60 frames a second; 0.1 s is six steps. The small slack keeps
    /// rounding in the summed clock from adding one more.
    /// </summary>
    void Frames(GamePadState state, double seconds, bool connected = true)
    {
        var end = now + seconds;
        for (; now < end - 1e-9; now += 1.0 / 60) pad.Step(state, connected, now, sent.Add);
    }

    [Fact]
    public void Buttons_send_once_as_they_go_down_however_long_held()
    {
        Frames(State(buttons: Buttons.A), 1);
        Frames(State(), 0.1);
        Frames(State(buttons: [Buttons.B, Buttons.Start]), 0.5);
        Frames(State(buttons: [Buttons.LeftShoulder, Buttons.RightShoulder]), 0.1);
        Assert.Equal([GameKey.PadA, GameKey.PadB, GameKey.PadStart, GameKey.PadLeftShoulder, GameKey.PadRightShoulder], sent);
    }

    [Fact]
    public void A_held_direction_moves_at_once_then_again_after_a_delay_and_on_while_held()
    {
        var down = State(buttons: Buttons.DPadDown);
        // Ends just short of the delay, so only the first press is out; the next 0.05 s crosses it
        // for the second, and four more intervals bring the count to six.
        Frames(down, GamepadInput.RepeatDelay - 0.02);
        Assert.Equal([GameKey.PadDown], sent);
        Frames(down, 0.05);
        Assert.Equal(2, sent.Count);
        Frames(down, 4 * GamepadInput.RepeatEvery + 0.01);
        Assert.Equal(6, sent.Count);
        Assert.All(sent, key => Assert.Equal(GameKey.PadDown, key));
    }

    [Theory]
    [InlineData(0.3f, 0.2f, null)] // inside the dead zone
    [InlineData(0.9f, 0.3f, GameKey.PadRight)]
    [InlineData(-0.6f, 0.1f, GameKey.PadLeft)]
    [InlineData(0.2f, 0.7f, GameKey.PadUp)] // up is positive on the stick
    [InlineData(0.4f, -0.8f, GameKey.PadDown)]
    public void The_left_stick_moves_the_way_it_leans_most_once_past_its_dead_zone(float x, float y, GameKey? key)
    {
        // Short enough that the first move is not yet repeated, so exactly one key is expected.
        Frames(State(x, y), 0.2);
        Assert.Equal(key is GameKey k ? [k] : [], sent);
    }

    [Fact]
    public void A_pad_plugged_in_and_pulled_out_is_said_once_each_and_lets_go_of_what_it_held()
    {
        Frames(State(), 0.5, connected: false);
        Assert.Empty(log);
        Frames(State(buttons: Buttons.DPadUp), 0.2);
        // The state still shows the button down, so it is the connected flag that must end the
        // repeats.
        Frames(State(buttons: Buttons.DPadUp), 1, connected: false);
        Assert.Equal([GameKey.PadUp], sent); // no repeats after it went
        Assert.Equal(2, log.Count);
        Assert.StartsWith("手柄已连接", log[0]);
        Assert.StartsWith("手柄已断开", log[1]);
        Frames(State(buttons: Buttons.A), 0.1);
        Assert.Equal([GameKey.PadUp, GameKey.PadA], sent); // a press held as it comes back counts
        Assert.Equal(3, log.Count);
    }
}
