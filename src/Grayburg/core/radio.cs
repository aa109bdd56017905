using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The radio in the house. Opening it rebuilds the channel menu and the messages from the channel
/// table; a channel can be tuned in its own period of the game (the rescue group always), and the
/// stranger's message shows first.
/// </summary>
public sealed class radio : Component
{

    /// <summary>A channel row: its label and its channel; the row is the button.</summary>
    public Template radioPrefab = null!;
    /// <summary>A message: its text on the root, and the channel it belongs to.</summary>
    public Template msgPrefab = null!;

    public override void Awake() => radioData.Build();

    /// <summary>The period of the game by the day: 2 for days 31 to 59, 3 for 61 to 89, 1 otherwise.</summary>
    public static int RadioLevel(int day) => day switch
    {
        > 30 and < 60 => 2,
        > 60 and < 90 => 3,
        _ => 1,
    };

    public void onClickRadio()
    {
        var root = SceneRoot;
        var menu = root.Find(MainPaths.RadioMenu);
        var messages = root.Find(MainPaths.RadioMessages);
        foreach (var row in menu.Children) row.Destroy();
        foreach (var item in messages.Children) item.Destroy();
        root.Find(MainPaths.RadioNews).Hide();
        root.Find(MainPaths.Sound.Radio).Play();

        var level = RadioLevel(roleInfo.roleInfoDetails.Count > 0 ? roleInfo.roleInfoDetails[0].Day : 0);
        var engine = Engine.RequireCurrent();
        foreach (var channel in radioData.radioDetails)
        {
            var row = engine.Clone(radioPrefab, menu);
            var message = engine.Clone(msgPrefab, messages);
            message.SetShown(channel.RadioChnnel == radioData.Stranger);
            row.Find(RadioRowPaths.Label).SetText("频道: " + channel.RadioChnnel + "\n（" + channel.RadioName + "）");
            row.Interactable = level == channel.RadioLevel || channel.RadioBand == 1;
            message.SetText(channel.RadioMsg);
            row.Find(RadioRowPaths.Channel).SetText(channel.RadioChnnel);
            message.Find(RadioMessagePaths.Channel).SetText(channel.RadioChnnel);
        }
        root.Find(MainPaths.RadioDialog).Show();
    }

    /// <summary>The dialog's close button: it hides the node that holds it.</summary>
    public void onCloseSupplyDialog() => node.Parent!.Hide();
}
