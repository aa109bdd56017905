using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The developer's note on the menu: one of these opens it, the one on the dialog closes it.</summary>
public sealed class dev : Component
{
    public void open() => SceneRoot.Find(MenuPaths.DevDialog).Show();

    public void close()
    {
        if (node.ShownSelf) node.Hide();
    }
}
