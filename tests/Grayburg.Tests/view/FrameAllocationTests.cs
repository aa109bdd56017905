using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

/// <summary>The frame itself allocates nothing: no garbage piles up in a long sitting.</summary>
public class FrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_main_screen_with_the_pointer_moving_and_a_dialog_open_allocates_nothing()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Press("scene/home/workbench/open");
        h.Engine.Paused = true; // the clock's own work (a text written once a second) is not the frame's
        var pointer = h.Engine.Pointer;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                pointer.Move(new Vec2(40 + i % 640, 300 + i % 900));
                h.Engine.Frame();
            }
        }
        Frames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
