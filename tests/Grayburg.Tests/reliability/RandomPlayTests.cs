using Xunit;
using Xunit.Abstractions;

namespace Grayburg.Tests.reliability;

/// <summary>
/// Random play on fixed seeds, a short budget in every test run. A long run:
/// GRAYBURG_RANDOM_DAYS=1000 dotnet test --filter RandomPlayTests (see docs/reliability.md).
/// </summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    static double Days => double.TryParse(Environment.GetEnvironmentVariable("GRAYBURG_RANDOM_DAYS"), out var d) ? d : 0.4;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_keeps_every_invariant(int seed)
    {
        var player = new RandomPlayer(seed);
        try
        {
            while (player.PlayedSeconds < Days * 960) player.Step();
            output.WriteLine($"seed {seed}: {player.PlayedSeconds / 960:0.0} game days, {player.Steps} steps, {player.Deaths} deaths");
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"seed {seed}, step {player.Steps}: {e.Message}\nlast steps:\n{player.Trail(12)}\n{e}");
        }
        finally
        {
            player.Dispose();
        }
    }
}
