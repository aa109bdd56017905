using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The keyboard of a scene, on its root: Esc closes the topmost marked dialog or panel, and with
/// none open opens the pause menu (where the scene has one); Enter presses the topmost one's
/// default button.
/// </summary>
public sealed class keys : Component
{
    public override void Awake() => Engine.RequireCurrent().KeyHandler = (_, key) => Answer(key);

    void Answer(GameKey key)
    {
        var engine = Engine.RequireCurrent();
        var top = Topmost(SceneRoot);
        var button = key == GameKey.Escape ? top?.back : top?.confirm;
        if (button != null)
        {
            if (button.IsShown && button.Interactable) engine.Click(button);
            return;
        }
        if (top == null && key == GameKey.Escape && SceneRoot.TryFind(MainPaths.Pause)?.Get<pauseMenu>() is { } pause)
            pause.open();
    }

    /// <summary>The shown mark drawn last: later siblings and children lie over earlier ones.</summary>
    static escape? Topmost(Node node)
    {
        if (!node.ShownSelf) return null;
        for (int i = node.ChildCount - 1; i >= 0; i--)
            if (Topmost(node.Child(i)) is { } found) return found;
        return node.Get<escape>();
    }
}
