using Grayburg.view;

namespace Grayburg.core;

/// <summary>The scene of a second copy of the game: its one button (and Esc or Enter) quits.</summary>
public sealed class alreadyRunning : Component
{
    public void quit() => Platform.Quit();
}
