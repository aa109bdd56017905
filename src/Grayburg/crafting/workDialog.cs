/*
 * Hides the workbench dialog but leaves its recipe rows, which workbench.make destroys and
 * rebuilds at the next opening.
 */
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>Closes the workbench dialog.</summary>
public sealed class workDialog : Component
{
    public void hideDialog()
    {
        var dialog = SceneRoot.Find(MainPaths.WorkDialog);
        if (dialog.ShownSelf) dialog.Hide();
    }
}
