using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The rule book's cover, and opening the book from it.</summary>
public sealed class clickBook : Component
{
    public void onClickBook() => SceneRoot.Find(MainPaths.BookCover).Show();

    public void onClickRead()
    {
        var root = SceneRoot;
        root.Find(MainPaths.Sound.OpenBook).Play();
        root.Find(MainPaths.RuleBook).Show();
    }
}
