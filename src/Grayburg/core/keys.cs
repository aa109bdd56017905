using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// What a scene answers of the keys and the pad beyond the focus's own moves (on its root): back
/// presses the back button of the topmost marked dialog or panel, and with none open opens the
/// pause menu where the scene has one, or asks whether to quit where it has that (the menu);
/// pause opens the pause menu or goes on from it; the shoulder buttons go through the main
/// screen's tabs.
/// </summary>
public sealed class keys : Component
{
    public override void Awake() => Engine.RequireCurrent().KeyHandler = (_, action) => Answer(action);

    void Answer(UiAction action)
    {
        switch (action)
        {
            case UiAction.Back: Back(); break;
            case UiAction.Pause: PauseMenu?.toggle(); break;
            case UiAction.TabNext: NextTab(1); break;
            case UiAction.TabPrevious: NextTab(-1); break;
        }
    }

    void Back()
    {
        if (Topmost(SceneRoot) is { } top)
        {
            Press(top.back);
            return;
        }
        if (PauseMenu is { } pause) pause.open();
        else if (SceneRoot.TryFind(MenuPaths.QuitDialog)?.Get<quitConfirm>() is { } quit) quit.ask();
    }


    pauseMenu? PauseMenu => SceneRoot.TryFind(MainPaths.Pause)?.Get<pauseMenu>();

    /// <summary>The tab after (or before) the open one, the first (or the last) when none is open; a locked bar does nothing.</summary>
    void NextTab(int step)
    {
        if (SceneRoot.TryFind(MainPaths.Tab.Bar) is not { ChildCount: > 0 } bar) return;
        var open = -1;
        for (int i = 0; i < bar.ChildCount; i++)
            if (bar.Child(i).TryFind(TabPaths.Mark) is { ShownSelf: true }) open = i;
        var next = open < 0 ? (step > 0 ? 0 : bar.ChildCount - 1) : (open + step + bar.ChildCount) % bar.ChildCount;
        Press(bar.Child(next));
    }

    static void Press(Node? button)
    {
        if (button is { IsShown: true, Interactable: true }) Engine.RequireCurrent().Click(button);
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
