/*
 * Works on the rows and messages that radio.onClickRadio cloned, finding the tuned row by node
 * identity and its message by the channel text stored in both.
 */
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>A channel row of the radio: tuning it shows that channel's message and hides the others.</summary>
public sealed class radioClick : Component
{
    public void onClickChnnel()
    {
        var root = SceneRoot;
        var rows = root.Find(MainPaths.RadioMenu).ChildCount;
        var messages = root.Find(MainPaths.RadioMessages);
        var channel = node.Find(RadioRowPaths.Channel).GetText();
        var menu = root.Find(MainPaths.RadioMenu);
        for (int i = 0; i < rows; i++)
        {
            var row = menu.Child(i);
            row.Find(RadioRowPaths.Mark).SetShown(row == node);
            row.Find(RadioRowPaths.Label).SetBold(row == node);
        }
        // The row count bounds this loop too, relying on onClickRadio adding one message for each
        // row.
        for (int i = 0; i < rows; i++)
        {
            var item = messages.Child(i);
            item.SetShown(item.Find(RadioMessagePaths.Channel).GetText() == channel);
        }
    }
}
