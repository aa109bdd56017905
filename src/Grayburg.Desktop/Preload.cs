using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Start-up work that needs no window, begun on worker threads while the window and the graphics
/// context are being made: parsing the screen definitions and reading the fonts. Each result is
/// taken once, on the game thread, when it is needed.
/// </summary>
public sealed class Preload
{
    readonly Task<ScreenLibrary> library;
    readonly Task<TextRenderer> text;

    public Preload(string assets)
    {
        library = Task.Run(() => GameBoot.Library);
        text = Task.Run(() => new TextRenderer(FontFiles.Regular(assets), FontFiles.Bold(assets)));
    }

    /// <summary>The parsed definitions; a definition error is thrown here, on the game thread.</summary>
    public ScreenLibrary Library() => library.GetAwaiter().GetResult();
    public TextRenderer Text() => text.GetAwaiter().GetResult();
}
