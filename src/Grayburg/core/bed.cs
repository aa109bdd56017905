using Grayburg.view;

namespace Grayburg.core;

/// <summary>The bed in the house: it opens the sleep dialog.</summary>
public sealed class bed : Component
{
    public const string Dialog = "dialog/bedDialog";

    public void sleep()
    {
        var root = SceneRoot;
        root.Find("gameMusic/clickTrue").Play();
        root.Find(Dialog).Show();
    }
}
