using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The rule book's two sections: the opening chapter and the rules. It sits on the book's page area.</summary>
public sealed class menu : Component
{
    public void onClickFirst()
    {
        node.Find(RuleBookPaths.FirstChapter).Show();
        node.Find(RuleBookPaths.Rules).Hide();
    }

    public void onClickFour()
    {
        node.Find(RuleBookPaths.Rules).Show();
        node.Find(RuleBookPaths.FirstChapter).Hide();
    }
}
