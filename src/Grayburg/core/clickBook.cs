using Grayburg.view;

namespace Grayburg.core;

/// <summary>The rule book's cover, and opening the book from it.</summary>
public sealed class clickBook : Component
{
    public void onClickBook() => SceneRoot.Find("bookBg").Show();

    public void onClickRead()
    {
        var root = SceneRoot;
        root.Find("gameMusic/openBook").Play();
        root.Find("plot").Show();
    }
}
