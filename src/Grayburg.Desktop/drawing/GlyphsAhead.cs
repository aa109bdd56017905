using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Once the first screen's glyphs are warm, the glyphs of the screens the player goes on to (the
/// talent choice and the main screen from the menu) are warmed too, from their definitions,
/// which are read on a worker: the switch to the main screen spent about 5 ms rasterising them.
/// </summary>
public sealed class GlyphsAhead
{
    Task<List<NodeDef>>? reading;
    bool done;

    /// <summary>Whether the screens ahead have been queued for warming (or there are none).</summary>
    public bool Done => done;

    public void Step(GlyphWarmer warmer, ScreenLibrary library, int scene, float scale)
    {
        if (done || warmer.Busy) return;
        if (reading == null)
        {
            reading = Read(library, scene);
            if (reading == null) done = true;
            return;
        }
        if (!reading.IsCompleted) return;
        done = true;
        // A definition that does not read is reported when its screen is built.
        if (reading.IsCompletedSuccessfully) warmer.RequestAhead(reading.Result, scale);
    }

    // Its own method: a lambda capturing Step's parameters would cost an allocation on every call.
    static Task<List<NodeDef>>? Read(ScreenLibrary library, int scene)
    {
        var files = WarmUp.Beyond(scene).Where(library.SceneFiles.ContainsKey).Select(s => library.SceneFiles[s]).ToList();
        return files.Count == 0 ? null : Task.Run(() => files.Select(library.Parse).ToList());
    }
}
