using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The bed in the house: it opens the sleep dialog.</summary>
public sealed class bed : Component
{

    public void sleep()
    {
        var root = SceneRoot;
        root.Find(MainPaths.Sound.ClickTrue).Play();
        root.Find(MainPaths.BedDialog).Show();
    }
}
