using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The notepad in the house and its close button; the notepad lies beside the button's parent.</summary>
public sealed class openNodepade : Component
{
    Node Notepad => SceneRoot.Find(MainPaths.Notepad);

    public void open()
    {
        Notepad.Show();
        SceneRoot.Find(MainPaths.Sound.ClickTrue).Play();
    }

    public void close()
    {
        var notepad = Notepad;
        if (!notepad.ShownSelf) return;
        notepad.Hide();
        SceneRoot.Find(MainPaths.Sound.ClickFalse).Play();
    }
}
