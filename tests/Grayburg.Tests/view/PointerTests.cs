/*
 * Drives the pointer over a small scene to check clicks, blocking by a dialog, clipping and
 * scrolling. Start builds the scene with a fresh call list, Tap presses, releases and runs a
 * frame, and Count reads how often a button's handler ran. The probe has no Number set, so its
 * entries end in 0, as in tick0.
 */
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class PointerTests
{
    // A button under a dialog veil, and a scroll list of ten 100-pixel rows in a 300-pixel viewport.
    const string Scene = """
        { "name": "r", "components": [ { "type": "probeComponent" } ], "children": [
            { "name": "under", "rect": [0, 0, 200, 100], "button": { "onClick": "probeComponent.tick" } },
            { "name": "list", "rect": [0, 400, 300, 300], "children": [
              { "name": "Viewport", "scroll": true, "image": { "colour": "clear" }, "children": [
                { "name": "Content", "rect": [0, 0, 300, 0], "layout": {}, "children": [
                  { "name": "r0", "rect": [0, 0, 300, 100], "button": { "onClick": "probeComponent.tock" } },
                  { "name": "r1", "rect": [0, 0, 300, 100] }, { "name": "r2", "rect": [0, 0, 300, 100] },
                  { "name": "r3", "rect": [0, 0, 300, 100] }, { "name": "r4", "rect": [0, 0, 300, 100] },
                  { "name": "r5", "rect": [0, 0, 300, 100] }, { "name": "r6", "rect": [0, 0, 300, 100] },
                  { "name": "r7", "rect": [0, 0, 300, 100] }, { "name": "r8", "rect": [0, 0, 300, 100] },
                  { "name": "r9", "rect": [0, 0, 300, 100], "button": { "onClick": "probeComponent.pressed" } } ] } ] } ] },
            { "name": "veil", "hidden": true, "image": { "colour": "veil" } }
        ] }
        """;

    static Engine Start()
    {
        probeComponent.Calls = new();
        return TestScreens.Run(Scene, null, typeof(probeComponent));
    }

    /// <summary>
    /// Releases where it pressed unless a release point is given. NaN marks an omitted coordinate,
    /// so 0 stays usable as a real one, and it needs IsNaN because NaN never equals itself.
    /// </summary>
    static void Tap(Engine e, float x, float y, float releaseX = float.NaN, float releaseY = float.NaN)
    {
        e.Pointer.Down(new Vec2(x, y));
        e.Pointer.Up(new Vec2(float.IsNaN(releaseX) ? x : releaseX, float.IsNaN(releaseY) ? y : releaseY));
        e.Frame();
    }

    static int Count(string call) => probeComponent.Calls.Count(c => c == call);

    [Fact]
    public void A_click_is_a_press_and_release_on_the_same_shown_pressable_button()
    {
        var e = Start();
        Tap(e, 50, 50);
        Assert.Equal(1, Count("tick0"));
        // The button spans y 0 to 100 and the list starts at 400, so a release at 300 is over
        // neither.
        Tap(e, 50, 50, 50, 300); // released elsewhere
        Assert.Equal(1, Count("tick0"));

        e.Root!.Find("under").Interactable = false;
        Tap(e, 50, 50);
        Assert.Equal(1, Count("tick0"));
        e.Root.Find("under").Interactable = true;

        e.Root.Find("veil").Show(); // an open dialog blocks what lies beneath
        Tap(e, 50, 50);
        Assert.Equal(1, Count("tick0"));
        Assert.Null(e.Pointer.ButtonAt(new Vec2(50, 50)));
    }

    [Fact]
    public void A_list_clips_its_rows_scrolls_by_wheel_and_drag_and_a_drag_is_no_click()
    {
        var e = Start();
        Assert.Null(e.Pointer.ButtonAt(new Vec2(50, 750))); // row 3 lies below the viewport: clipped
        e.Pointer.Wheel(new Vec2(50, 500), -100);            // far past the end: clamped to the last row
        e.Frame();
        // Content is declared with height 0 and grows by its layout to ten rows of 100. Less the
        // 300 of the viewport, that leaves 700 as the largest offset.
        Assert.Equal(700, e.Root!.Find("list/Viewport").Scroll!.Offset);
        // The list starts at 400, so y 650 is 250 into the viewport and, with the offset of 700,
        // 950 into the content: row 9, whose button logs pressed.
        Tap(e, 50, 650);
        Assert.Equal(1, Count("pressed0"));

        e.Pointer.Down(new Vec2(50, 650));
        e.Pointer.Move(new Vec2(50, 700));
        e.Pointer.Move(new Vec2(50, 850));
        e.Pointer.Up(new Vec2(50, 850));
        e.Frame();
        // The pointer went down by 200, from 650 to 850, and the content followed it, so the
        // offset fell from 700 to 500.
        Assert.Equal(500, e.Root.Find("list/Viewport").Scroll!.Offset);
        // The press began on row 9's button, yet the count stays at 1: once it scrolls, a press no
        // longer clicks.
        Assert.Equal(1, Count("pressed0"));

        // Scrolled to an offset (the benchmark's --scroll), kept inside the content as the wheel keeps it.
        var viewport = e.Root.Find("list/Viewport");
        e.Pointer.ScrollTo(viewport, 250);
        Assert.Equal(250, viewport.Scroll!.Offset);
        e.Pointer.ScrollTo(viewport, 5000);
        Assert.Equal(700, viewport.Scroll.Offset);
    }
}
