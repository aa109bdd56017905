using Grayburg.view;

namespace Grayburg.core;

/// <summary>The notepad in the house and its close button; the notepad lies beside the button's parent.</summary>
public sealed class openNodepade : Component
{
    Node Notepad => node.Parent!.Parent!.Find("nodePadeDialog");

    public void open()
    {
        Notepad.Show();
        SceneRoot.Find("gameMusic/clickTrue").Play();
    }

    public void close()
    {
        var notepad = Notepad;
        if (!notepad.ShownSelf) return;
        notepad.Hide();
        SceneRoot.Find("gameMusic/clickFalse").Play();
    }
}
