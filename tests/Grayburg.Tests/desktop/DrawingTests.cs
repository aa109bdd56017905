using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>How a frame's items are put into batches, and how pictures are laid into atlases: no device needed.</summary>
public class DrawingTests
{
    const int Glyphs = 1, Picture = 2;
    static readonly bool[] WhiteIn = [true, true, false, false]; // boxes may come from the glyph atlas, not from the picture or bold ones

    static DrawItem Item(int texture, int left, int top, int right, int bottom, bool opaque = false, int clip = 0) =>
        new() { Texture = texture, Clip = clip, Left = left, Top = top, Right = right, Bottom = bottom, Opaque = opaque, QuadCount = 1 };

    static (BatchPlanner Planner, DrawItem[] Items) Plan(params DrawItem[] items)
    {
        var planner = new BatchPlanner();
        planner.Plan(items, WhiteIn, 720L * 1280);
        return (planner, items);
    }

    /// <summary>The items in the order they are drawn.</summary>
    static List<int> DrawOrder(BatchPlanner planner)
    {
        var order = new List<int>();
        for (int b = 0; b < planner.BatchCount; b++)
            for (int i = planner.FirstItem(b); i >= 0; i = planner.NextItem(i)) order.Add(i);
        return order;
    }

    [Fact]
    public void Rows_of_boxes_and_labels_come_out_in_two_batches_at_most()
    {
        // A list of eight rows, each a box with its label on it, then a picture apart from them.
        var items = new List<DrawItem>();
        for (int r = 0; r < 8; r++)
        {
            items.Add(Item(0, 0, r * 100, 720, r * 100 + 90));
            items.Add(Item(Glyphs, 20, r * 100 + 30, 200, r * 100 + 60));
        }
        items.Add(Item(Picture, 0, 900, 300, 1200));
        var (planner, _) = Plan(items.ToArray());
        // The boxes come from the glyph atlas's white patch, so rows and labels are one batch.
        Assert.Equal(2, planner.BatchCount);
        Assert.Equal(Glyphs, planner.TextureOf(0));
    }

    [Fact]
    public void Whatever_overlaps_keeps_its_order_and_what_does_not_joins_earlier_batches()
    {
        var random = new Random(7);
        for (int run = 0; run < 200; run++)
        {
            var items = new DrawItem[random.Next(1, 40)];
            for (int i = 0; i < items.Length; i++)
            {
                int x = random.Next(0, 700), y = random.Next(0, 1260);
                items[i] = Item(random.Next(0, 4), x, y, x + random.Next(1, 200), y + random.Next(1, 200),
                    opaque: random.Next(4) == 0, clip: random.Next(3) == 0 ? 1 : 0);
            }
            var (planner, planned) = Plan(items);
            var order = DrawOrder(planner);
            var position = new Dictionary<int, int>();
            for (int p = 0; p < order.Count; p++) position[order[p]] = p;
            for (int a = 0; a < planned.Length; a++)
            {
                Assert.Equal(!planned[a].Skipped, position.ContainsKey(a));
                for (int b = a + 1; b < planned.Length; b++)
                    if (!planned[a].Skipped && !planned[b].Skipped && planned[a].Touches(planned[b]))
                        Assert.True(position[a] < position[b], $"run {run}: item {a} must stay beneath item {b}");
            }
            for (int b = 0; b < planner.BatchCount; b++)
                for (int i = planner.FirstItem(b); i >= 0; i = planner.NextItem(i))
                {
                    Assert.Equal(planner.ClipOf(b), planned[i].Clip);
                    var t = planned[i].Texture;
                    Assert.True(t == planner.TextureOf(b) || (t == 0 && WhiteIn[planner.TextureOf(b)]), $"run {run}: item {i} drawn from the wrong texture");
                }
        }
    }

    [Theory]
    [InlineData(0, 0, 720, 1280, true, true)]     // a full-screen opaque panel hides the rows beneath
    [InlineData(0, 0, 720, 1280, false, false)]   // a veil of any opacity below full shows them
    [InlineData(0, 0, 720, 40, true, false)]      // a small opaque box is not worth looking for
    [InlineData(0, 0, 700, 1280, true, false)]    // the row sticks out of the panel
    public void Only_what_a_large_opaque_box_covers_whole_is_skipped(int l, int t, int r, int b, bool opaque, bool skipped)
    {
        var (_, items) = Plan(Item(Glyphs, 10, 10, 710, 90), Item(0, l, t, r, b, opaque));
        Assert.Equal(skipped, items[0].Skipped);
        Assert.False(items[1].Skipped);
    }

    [Fact]
    public void A_picture_between_labels_splits_them_only_where_it_overlaps()
    {
        // Label, picture over the label, another label elsewhere, a label over the picture.
        var (planner, _) = Plan(
            Item(Glyphs, 0, 0, 100, 30),
            Item(Picture, 50, 0, 300, 200),
            Item(Glyphs, 400, 400, 500, 430),
            Item(Glyphs, 60, 60, 120, 90));
        Assert.Equal([0, 2, 1, 3], DrawOrder(planner));
        Assert.Equal(3, planner.BatchCount);
    }

    /// <summary>The world's page: the town map and eight banners; on shelves the banners left 2 MB empty beside the map.</summary>
    [Fact]
    public void Short_pictures_fill_the_room_beside_a_tall_one()
    {
        var pictures = new List<(string, int, int)> { ("townMap", 720, 800) };
        for (int i = 0; i < 8; i++) pictures.Add(($"banner{i}", 672, 160));
        var (placements, pages) = AtlasLayout.Pack(pictures);
        Assert.Equal(9, placements.Count);
        var page = Assert.Single(pages);
        long used = pictures.Sum(p => (long)(p.Item2 + 3) * (p.Item3 + 3));
        Assert.True((long)page.Width * page.Height < used * 11 / 10, $"{page.Width}x{page.Height} for {used} pixels of pictures");
    }

    [Fact]
    public void Pictures_are_laid_apart_with_their_rims_inside_pages()
    {
        var pictures = new List<(string, int, int)> { ("room", 720, 912), ("map", 720, 800) };
        for (int i = 0; i < 20; i++) pictures.Add(($"figure{i}", 320, 400));
        var (placements, pages) = AtlasLayout.Pack(pictures);
        Assert.Equal(22, placements.Count);
        var rims = placements.Select(p => (p.Page, Rect: AtlasLayout.RimmedRect(p.Source))).ToList();
        rims.Add((0, AtlasLayout.WhiteCorner));
        for (int a = 0; a < rims.Count; a++)
        {
            var page = pages[rims[a].Page];
            Assert.True(rims[a].Rect.Left >= 0 && rims[a].Rect.Top >= 0 && rims[a].Rect.Right <= page.Width && rims[a].Rect.Bottom <= page.Height);
            for (int b = a + 1; b < rims.Count; b++)
                Assert.False(rims[a].Page == rims[b].Page && rims[a].Rect.Intersects(rims[b].Rect), $"{a} and {b} overlap");
        }
        Assert.All(pages, p => Assert.True(p.Width <= AtlasLayout.MaxPageSize && p.Height <= AtlasLayout.MaxPageSize));
        // Every page has its white corner: the second page's first shelf starts after it as well.
        Assert.All(placements, p => Assert.False(p.Source.Intersects(AtlasLayout.WhiteCorner)));
    }

    [Fact]
    public void A_rim_repeats_the_edge_pixels()
    {
        // 2×2 pixels: red, green / blue, white.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        var rimmed = AtlasLayout.WithRim(rgba, 2, 2);
        uint At(int x, int y) => BitConverter.ToUInt32(rimmed, (y * 4 + x) * 4);
        uint Of(int i) => BitConverter.ToUInt32(rgba, i * 4);
        Assert.Equal([Of(0), Of(0), Of(1), Of(1)], new[] { At(0, 0), At(1, 0), At(2, 0), At(3, 0) });
        Assert.Equal([Of(2), Of(2), Of(3), Of(3)], new[] { At(0, 3), At(1, 3), At(2, 3), At(3, 3) });
        Assert.Equal(Of(3), At(3, 2));
    }
}
