using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The menu's question before the game ends: after Esc there, and after 不同意 on the privacy notice.</summary>
public sealed class quitConfirm : Component
{
    public const string QuitQuestion = "确定要退出灰堡吗？";
    public const string RefusalQuestion = "不同意隐私政策就无法进入灰堡。确定要退出吗？";

    public void ask() => Ask(QuitQuestion);

    public void askRefusal() => Ask(RefusalQuestion);

    void Ask(string question)
    {
        SceneRoot.Find(MenuPaths.QuitText).SetText(question);
        node.Show();
    }

    /// <summary>取消 (and Esc): back to the menu, or to the notice.</summary>
    public void cancel() => node.Hide();

    public void quit() => Platform.Quit();
}
