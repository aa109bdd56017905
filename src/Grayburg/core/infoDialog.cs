using Grayburg.view;

namespace Grayburg.core;

/// <summary>Closes the information dialog and brings back the view of wherever the survivor is.</summary>
public sealed class infoDialog : Component
{
    public void close()
    {
        var root = SceneRoot;
        node.Hide();
        root.Find(state.inHome == 0 ? "scene/home" : "scene/map").Show();
        root.Find("tab/roleInfo").Child(0).SetBold(false);
    }
}
