using Xunit;
using Xunit.Abstractions;

namespace Grayburg.Tests.reliability;

/// <summary>
/// Random play on fixed seeds, a short budget in every test run. The long run, 100 game days on
/// each of 20 seeds (see docs/reliability.md):
/// GRAYBURG_RANDOM_DAYS=100 GRAYBURG_RANDOM_SEEDS=20 dotnet test -c Release --filter RandomPlayTests
/// A reported game's world (its log's "本局种子：N"), played by every seed's presses:
/// GRAYBURG_WORLD_SEED=N GRAYBURG_RANDOM_SEEDS=20 dotnet test --filter RandomPlayTests
/// </summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    static double Days => double.TryParse(Environment.GetEnvironmentVariable("GRAYBURG_RANDOM_DAYS"), out var d) ? d : 0.4;

    static int Seeds => int.TryParse(Environment.GetEnvironmentVariable("GRAYBURG_RANDOM_SEEDS"), out var n) && n > 0 ? n : 3;

    /// <summary>The world every seed's first game is played in, when a log's seed is to be replayed.</summary>
    static int? World => int.TryParse(Environment.GetEnvironmentVariable("GRAYBURG_WORLD_SEED"), out var w)
        && w is >= 1 and <= Grayburg.core.runRecord.LastSeed ? w : null;

    /// <summary>The seeds; the even ones play a strong, fed survivor who lives on to the later days.</summary>
    public static TheoryData<int> SeedList => new(Enumerable.Range(1, Seeds));

    [Theory, MemberData(nameof(SeedList))]
    public void Random_play_keeps_every_invariant(int seed)
    {
        var player = new RandomPlayer(seed, strong: seed % 2 == 0, World);
        var world = World is int w ? $" in the world of seed {w}" : "";
        try
        {
            while (player.PlayedSeconds < Days * 960) player.Step();
            output.WriteLine($"seed {seed}{world}: {player.PlayedSeconds / 960:0.0} game days, {player.Steps} steps, {player.Deaths} deaths, {player.ButtonsReached} buttons reached");
        }
        catch (Exception e)
        {
            var steps = player.Recorded.ToList();
            var shortest = RandomPlayer.Shortest(seed, seed % 2 == 0, steps, World);
            throw new Xunit.Sdk.XunitException($"seed {seed}{world}, step {player.Steps}: {e.Message}\n"
                + $"the shortest list that still fails ({shortest.Count} of {steps.Count} steps), to replay with RandomPlayer.Do:\n"
                + string.Join("\n", shortest) + "\n" + e);
        }
        finally
        {
            player.Dispose();
        }
    }

    [Fact]
    public void A_round_trip_taken_past_24_o_clock_compares_the_next_day_the_continue_rolls_over_to()
    {
        var player = new RandomPlayer(3, strong: true);
        try
        {
            player.Do("wait 1");
            Grayburg.core.roleInfo.roleInfoDetails[0].Time = 25; // a trip paid at 23 o'clock, the next tick not yet come
            player.Do("round trip");
            Assert.Equal(1, Grayburg.core.roleInfo.roleInfoDetails[0].Time);
        }
        finally
        {
            player.Dispose();
        }
    }

    [Fact]
    public void A_world_seed_from_a_log_is_the_random_players_first_game()
    {
        static (int, string, string) World() => (Grayburg.core.runRecord.Current.Seed, Grayburg.core.state.weather,
            string.Join("|", Grayburg.core.radioData.radioDetails.Select(c => c.RadioMsg)));
        Grayburg.core.GameState.CommandLineSeed = 4242;
        (int, string, string) played;
        using (var h = GameHarness.MainScreen())
        {
            h.RunFor(1);
            played = World();
        }
        Grayburg.core.GameState.CommandLineSeed = null;
        var player = new RandomPlayer(9, strong: true, world: 4242);
        try
        {
            player.Do("wait 1");
            Assert.Equal(played, World());
        }
        finally
        {
            player.Dispose();
        }
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_game()
    {
        static string[] Game() => Grayburg.core.SaveFiles.All.Select(p => p.Write()).ToArray();
        var first = new RandomPlayer(5, strong: true);
        string[] played;
        List<string> steps;
        try
        {
            for (int i = 0; i < 150; i++) first.Step();
            played = Game();
            steps = first.Recorded.ToList();
        }
        finally
        {
            first.Dispose();
        }
        var again = new RandomPlayer(5, strong: true);
        try
        {
            foreach (var step in steps) again.Do(step);
            Assert.Equal(played, Game());
        }
        finally
        {
            again.Dispose();
        }
    }
}
