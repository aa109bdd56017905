using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Marks a dialog or panel that Esc, the pad's B and a right click back out of: they press its
/// <see cref="back"/> (its close or back action). A mark without one takes the key and does
/// nothing (the game-over panel is not escaped). Enter presses what the focus is on, which starts
/// on the button the definition marks first.
/// </summary>
public sealed class escape : Component
{
    public Node? back;

    /// <summary>A click on the dimmed backdrop around a dialog closes it, as its close button does.</summary>
    public void backdrop()
    {
        if (back is { IsShown: true, Interactable: true } button) Engine.RequireCurrent().Click(button);
    }
}
