using Grayburg.core;
using Grayburg.view;

namespace Grayburg.inventory;

/// <summary>Closes the backpack and brings back the view of wherever the survivor is.</summary>
public sealed class goodsDialog : Component
{
    public void close()
    {
        var root = SceneRoot;
        node.Hide();
        root.Find(state.inHome == 0 ? "scene/home" : "scene/map").Show();
        root.Find("tab/goods").Child(0).SetBold(false);
    }
}
