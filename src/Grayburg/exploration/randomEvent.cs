using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>The things a survivor may come upon in town, and the dialog that tells of one.</summary>
public sealed partial class randomEvent : Component
{
    /// <summary>The events, built once per process.</summary>
    public static List<eventDetail> eventDetails => GameState.Current.eventDetails;

    /// <summary>
    /// Each event in turn happens when a draw over the table picks it, so the first is likeliest
    /// (1/3, then 2/9 and 4/27; none 8/27); the first that happens is shown and given.
    /// </summary>
    public static void eventTrigget()
    {
        foreach (var e in eventDetails)
        {
            var picked = eventDetails[Dice.Range(DiceStream.Town, 0, eventDetails.Count)];
            if (picked.EventName != e.EventName) continue;
            var root = Engine.RequireCurrent().Root!;
            root.Find(TownPaths.EventDialog).Show();
            root.Find(TownPaths.EventTitle).SetText("触发事件 · " + e.EventName);
            root.Find(TownPaths.EventText).SetText(e.EventMsg);
            root.Find(TownPaths.EventReward).SetText("奖励：" + e.EventAward);
            foreach (var drop in e.eventDrops)
            {
                Log.Line("当前物品：" + drop.ItemName + ",当前类型：" + drop.ItemType + "，当前力量" + drop.GoodsLiliang);
                var count = drop.ItemType == goods.Equipment ? 1 : Dice.Range(DiceStream.Town, drop.ItemMin, drop.ItemMax);
                if (drop.ItemType != goods.Equipment) Log.Line("随机数量" + count);
                Backpack.EventReward(drop.ToBackpackItem(), count);
            }
            return;
        }
    }

    /// <summary>The event dialog's close button.</summary>
    public void eventClose()
    {
        var dialog = SceneRoot.Find(TownPaths.EventDialog);
        if (dialog.ShownSelf) dialog.Hide();
    }
}
