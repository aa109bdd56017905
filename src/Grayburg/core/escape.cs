using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Marks a dialog or panel the keyboard can answer: Esc presses its <see cref="back"/> (its
/// close or back action), Enter its <see cref="confirm"/>. A mark with neither takes the key and
/// does nothing (the game-over panel is not escaped).
/// </summary>
public sealed class escape : Component
{
    public Node? back;
    public Node? confirm;

    /// <summary>A click on the dimmed backdrop around a dialog closes it, as its close button does.</summary>
    public void backdrop()
    {
        if (back is { IsShown: true, Interactable: true } button) Engine.RequireCurrent().Click(button);
    }
}
