using Grayburg.view;

namespace Grayburg.core;

/// <summary>The settings tab: it opens the settings dialog in place of the scene, as the information tab does its dialog.</summary>
public sealed class install : Component
{
    public const string Dialog = "dialog/installDialog";

    public void openInstall()
    {
        var root = SceneRoot;
        var dialog = root.Find(Dialog);
        if (dialog.ShownSelf) return;
        node.Play();
        var tabs = node.Parent!;
        node.Child(0).SetBold(true);
        foreach (var other in new[] { "roleInfo", "probe", "goods" })
            tabs.Find(other).Child(0).SetBold(false);
        dialog.Show();
        foreach (var path in new[] { "scene/map", "scene/home", "dialog/goodsDialog", "dialog/roleInfoDialog" })
            root.Find(path).Hide();
    }
}
