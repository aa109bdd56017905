using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>
/// The game's own pictures decoded ahead on workers: what is written ahead, in what order, and
/// that the paced worker never stalls, whichever way its pictures are taken.
/// </summary>
public class PicturesAheadTests
{
    static string PicturesFolder() => Path.Combine(Repository.Root, "src", "Grayburg.Desktop", "assets", "pictures");

    static PictureLayout.Decoded Await(PictureLayout layout, string name)
    {
        // A worker that stalls never hands the picture over; ten seconds is ages for one decode.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until)
        {
            if (layout.TryTakeDecoded(name, out var pixels)) return pixels;
            Thread.Sleep(1);
        }
        throw new TimeoutException($"{name} was never decoded ahead");
    }

    [Fact]
    public void The_groups_ahead_are_written_in_order_large_first_and_only_they()
    {
        var layout = PictureLayout.Build(PicturesFolder(), ["menu", "house"]);
        var names = layout.AheadNames;
        Assert.Equal("menuArt", names[0]);
        var firstHouse = names.ToList().FindIndex(n => n.StartsWith("house", StringComparison.Ordinal));
        Assert.Equal("houseRoom", names[firstHouse]);
        Assert.All(names.Take(firstHouse), n => Assert.False(n.StartsWith("house", StringComparison.Ordinal)));
        Assert.Contains("houseStoveGlow", names);
        Assert.DoesNotContain("townMap", names);
        Assert.DoesNotContain("zombie", names);
        layout.Forget();
    }

    [Fact]
    public void Every_other_group_follows_the_groups_ahead_and_nothing_waits_for_its_first_sight()
    {
        var layout = PictureLayout.Build(PicturesFolder(), ["menu", "house"], thenEveryOther: true);
        var names = layout.AheadNames.ToList();
        Assert.Equal(layout.Placements.Count, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal("menuArt", names[0]);
        Assert.True(names.IndexOf("houseRoom") < names.IndexOf("townMap"), "the groups the first scenes open on come first");
        layout.Forget();
    }

    [Fact]
    public void Pictures_taken_out_of_turn_or_decoded_on_the_game_thread_do_not_stall_the_worker()
    {
        var layout = PictureLayout.Build(PicturesFolder(), ["house"]);
        var names = layout.AheadNames.ToList();
        Assert.True(names.Count >= 4);
        // The first frame draws two pictures itself (the second perhaps before the worker got to
        // it); the writer then takes the rest in its order.
        var drawnFirst = new[] { names[0], names[2] };
        foreach (var name in drawnFirst)
        {
            var pixels = layout.TakeOrDecode(name, layout.Placements[name]);
            Assert.NotEmpty(pixels.Pixels);
        }
        foreach (var name in names.Except(drawnFirst))
        {
            var rim = AtlasLayout.RimmedRect(layout.Placements[name].Source);
            Assert.Equal(rim.Width * rim.Height * 4, Await(layout, name).Pixels.Length);
        }
        // The large picture of another group waits, decoded, for its first sight.
        Await(layout, "townMap");
        layout.Forget();
    }

    [Fact]
    public void A_picture_changed_on_disk_after_the_pages_were_laid_is_not_handed_over_at_its_new_size()
    {
        var folder = Directory.CreateTempSubdirectory("grayburg-pictures-").FullName;
        try
        {
            // Three of one group, written ahead in name order: the worker decodes two, then waits for room.
            foreach (var name in new[] { "a", "b", "c" })
                File.Copy(Path.Combine(PicturesFolder(), "houseStoveGlow.png"), Path.Combine(folder, name + ".png"));
            File.WriteAllLines(Path.Combine(folder, PictureLayout.GroupsFile), ["a g", "b g", "c g"]);
            var layout = PictureLayout.Build(folder, ["g"]);
            File.Copy(Path.Combine(PicturesFolder(), "zombie.png"), Path.Combine(folder, "c.png"), overwrite: true);
            Await(layout, "a");
            Await(layout, "b");

            var until = DateTime.UtcNow.AddSeconds(10);
            while (!layout.FailedAhead("c") && DateTime.UtcNow < until) Thread.Sleep(1);
            Assert.True(layout.FailedAhead("c"));
            Assert.False(layout.TryTakeDecoded("c", out _));
            // Drawn, it fails there too, and is drawn as its colour alone.
            Assert.Throws<InvalidDataException>(() => layout.TakeOrDecode("c", layout.Placements["c"]));
            layout.Forget();
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
