using Grayburg.view;

namespace Grayburg.core;

/// <summary>The rule book's two sections: the opening chapter and the rules. It sits on the book's page area.</summary>
public sealed class menu : Component
{
    public void onClickFirst()
    {
        node.Find("chapter1").Show();
        node.Find("rule").Hide();
    }

    public void onClickFour()
    {
        node.Find("rule").Show();
        node.Find("chapter1").Hide();
    }
}
