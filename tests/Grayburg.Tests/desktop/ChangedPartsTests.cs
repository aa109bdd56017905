using Grayburg.Desktop;
using Microsoft.Xna.Framework;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>
/// What a frame drawn over the one before redraws: which items two frames share, the parts of the
/// window the others touch, and when the whole frame is drawn instead. No device needed.
/// </summary>
public class ChangedPartsTests
{
    static readonly Color Grey = new(40, 40, 40), Red = new(200, 0, 0);

    [Theory]
    [InlineData("ABCDE", "ABCDE", "11111", "11111")] // nothing changed
    [InlineData("ABCDE", "ABXDE", "11011", "11011")] // one item changed in place (a bar, a streak)
    [InlineData("ABCDE", "ABDE", "11011", "1111")]   // one gone
    [InlineData("ABDE", "ABCDE", "1111", "11011")]   // one come
    [InlineData("ABCDE", "BCDEA", "01111", "11110")] // one moved to the end (a log line moved down): it alone differs
    [InlineData("", "AB", "", "00")]
    [InlineData("AB", "", "00", "")]
    public void The_items_kept_are_the_longest_run_the_frames_share_in_order(string before, string after, string keptBefore, string keptAfter)
    {
        static ulong[] Keys(string s) => s.Select(c => (ulong)c).ToArray();
        var a = new bool[before.Length];
        var b = new bool[after.Length];
        Assert.True(new FrameDiff().Match(Keys(before), Keys(after), a, b));
        Assert.Equal(keptBefore, string.Concat(a.Select(k => k ? '1' : '0')));
        Assert.Equal(keptAfter, string.Concat(b.Select(k => k ? '1' : '0')));
    }

    [Fact]
    public void Frames_too_different_to_tell_apart_item_by_item_are_drawn_whole()
    {
        var before = Enumerable.Range(0, 400).Select(i => (ulong)i).ToArray();
        var after = before.Select(k => k + 1000).ToArray();
        Assert.False(new FrameDiff().Match(before, after, new bool[400], new bool[400]));
        // Just within the limit the same frames with a few changed still match.
        var few = (ulong[])before.Clone();
        for (int i = 0; i < FrameDiff.MaxEdits / 2; i++) few[i * 3] += 1000;
        Assert.True(new FrameDiff().Match(before, few, new bool[400], new bool[400]));
    }

    [Fact]
    public void A_region_never_overlaps_itself_and_covers_all_that_was_added()
    {
        var random = new Random(3);
        for (int run = 0; run < 100; run++)
        {
            var region = new DirtyRegion();
            var added = new List<Rectangle>();
            for (int i = 0; i < random.Next(1, 60); i++)
            {
                var r = new Rectangle(random.Next(0, 500), random.Next(0, 900), random.Next(1, 80), random.Next(1, 120));
                added.Add(r);
                region.Add(r);
            }
            Assert.InRange(region.Count, 1, DirtyRegion.MaxRects);
            for (int i = 0; i < region.Count; i++)
                for (int j = i + 1; j < region.Count; j++)
                    Assert.False(region[i].Intersects(region[j]), $"run {run}: rects {i} and {j} overlap (a pixel would be drawn twice)");
            foreach (var r in added)
            {
                long covered = 0;
                for (int i = 0; i < region.Count; i++)
                {
                    var overlap = Rectangle.Intersect(r, region[i]);
                    covered += (long)overlap.Width * overlap.Height;
                }
                Assert.Equal((long)r.Width * r.Height, covered);
            }
        }
    }

    /// <summary>A frame of boxes: a backdrop, a row, and whatever the case adds.</summary>
    static DrawList Frame(DrawList list, Action<DrawList> add)
    {
        list.Begin(new Rectangle(0, 0, 540, 960));
        list.Fill(0, 0, 540, 960, Grey);
        list.Fill(20, 100, 520, 160, Red);
        add(list);
        return list;
    }

    static List<Rectangle> Changes(Action<DrawList> before, Action<DrawList> after)
    {
        var list = new DrawList();
        var shape = new FrameShape();
        Frame(list, before).Shape(shape);
        list.MarkDrawn();
        var region = new DirtyRegion();
        Assert.True(Frame(list, after).ChangesSince(shape, region));
        return Enumerable.Range(0, region.Count).Select(i => region[i]).OrderBy(r => r.X).ToList();
    }

    [Fact]
    public void A_streak_that_falls_redraws_where_it_was_and_where_it_is_and_nothing_else()
    {
        var changed = Changes(l => l.Fill(300, 400, 302, 450, Color.White), l => l.Fill(300, 415, 302, 465, Color.White));
        Assert.Equal([new Rectangle(300, 400, 2, 65)], changed);
    }

    [Fact]
    public void Unchanged_frames_redraw_nothing_and_a_recoloured_box_redraws_itself()
    {
        Assert.Empty(Changes(l => l.Fill(10, 10, 50, 50, Color.White), l => l.Fill(10, 10, 50, 50, Color.White)));
        Assert.Equal([new Rectangle(10, 10, 40, 40)], Changes(l => l.Fill(10, 10, 50, 50, Color.White), l => l.Fill(10, 10, 50, 50, Color.Black)));
    }

    [Fact]
    public void A_streak_under_an_opaque_screen_redraws_nothing_until_it_shows()
    {
        // The town's rain beneath a place's screen: an opaque panel over the whole canvas, drawn after it.
        static Action<DrawList> Streak(int top, Color over) => l =>
        {
            l.Fill(300, top, 302, top + 50, Color.White);
            l.Fill(0, 0, 540, 960, over);
        };
        Assert.Empty(Changes(Streak(400, Color.Black), Streak(415, Color.Black)));
        Assert.NotEmpty(Changes(Streak(400, Color.Black), Streak(415, Color.Black * 0.5f)));
    }

    [Fact]
    public void Boxes_drawn_in_another_order_redraw_where_the_moved_one_lies()
    {
        // The same two overlapping boxes, the white one over the black, then beneath it.
        var changed = Changes(
            l => { l.Fill(0, 300, 100, 400, Color.Black); l.Fill(50, 350, 150, 450, Color.White); },
            l => { l.Fill(50, 350, 150, 450, Color.White); l.Fill(0, 300, 100, 400, Color.Black); });
        Assert.Single(changed);
        Assert.True(changed[0].Contains(new Rectangle(50, 350, 50, 50)), "their overlap is drawn again");
    }

    [Fact]
    public void A_box_cut_by_a_scrolled_viewport_redraws_when_the_cut_moves()
    {
        var changed = Changes(
            l => { l.PushClip(new Rectangle(0, 600, 540, 100)); l.Fill(0, 550, 540, 750, Color.White); l.PopClip(); },
            l => { l.PushClip(new Rectangle(0, 620, 540, 100)); l.Fill(0, 550, 540, 750, Color.White); l.PopClip(); });
        Assert.Equal([new Rectangle(0, 600, 540, 120)], changed);
    }

    [Theory]
    [InlineData(true, true, 1000, 0.5, false)]     // a few streaks over the frame before: only they are drawn
    [InlineData(false, true, 1000, 0.5, true)]     // nothing drawn before to draw over (the first frame, a new size, an atlas reset, the pause veil)
    [InlineData(true, false, 1000, 0.5, true)]     // the frames could not be told apart item by item (a new scene)
    [InlineData(true, true, 300_000, 0.5, true)]   // most of the window changed
    [InlineData(true, true, 1000, 11, true)]       // a change long after the last whole frame: nothing missed lasts
    [InlineData(true, true, 0, 11, false)]         // an unchanged frame, however long since (an idle screen's refresh)
    public void When_a_frame_is_drawn_whole_into_the_window(bool hasBase, bool changesKnown, long changedArea, double sinceWhole, bool whole) =>
        Assert.Equal(whole, KeptFrame.DrawsWhole(KeptFrame.IntoWindow, hasBase, changesKnown, changedArea, 540L * 960, sinceWhole));

    [Fact]
    public void Over_the_render_target_a_change_of_an_eighth_of_the_window_is_kept()
    {
        const long window = 540L * 960;
        Assert.False(KeptFrame.DrawsWhole(KeptFrame.OverTarget, true, true, window / 9, window, 0.5));
        Assert.True(KeptFrame.DrawsWhole(KeptFrame.OverTarget, true, true, window / 7, window, 0.5));
        Assert.True(KeptFrame.DrawsWhole(KeptFrame.OverTarget, true, true, 1000, window, KeptFrame.OverTarget.WholeAfterSeconds));
    }
}
