using Grayburg.view;

namespace Grayburg.core;

/// <summary>The settings tab: it opens the settings dialog in place of the scene, as the information tab does its dialog.</summary>
public sealed class install : Component
{
    public const string Dialog = "dialog/installDialog";

    public void openInstall() => Tabs.Open(this, SceneRoot.Find(Dialog),
        "scene/map", "scene/home", "dialog/goodsDialog", "dialog/roleInfoDialog");
}
