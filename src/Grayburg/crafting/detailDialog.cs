using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>
/// The recipe card: sits on the name of every workbench and stove row, where a tap shows what the
/// recipe makes, and on the card's own close control.
/// </summary>
public sealed class detailDialog : Component
{

    /// <summary>A workbench recipe, by the tapped name.</summary>
    public void makeClick()
    {
        var dialog = SceneRoot.Find(MainPaths.DetailDialog);
        dialog.Show();
        var name = node.GetText();
        foreach (var r in workbench.needList)
        {
            if (r.ItemName != name) continue;
            Fill(r.ItemName, Body(r.ItemDetail, r.GoodsLiliang, r.GoodsHuJia, r.GoodsMinJie, r.GoodsYunQi,
                r.GoodsHunger, r.GoodsHealth, r.GoodsLife, r.ItemSubtrackHealth, r.ItemSubtrackLife));
            return;
        }
    }

    /// <summary>A dish of the stove, by the tapped name: dishes sharing a name show the first.</summary>
    public void foodClick()
    {
        var dialog = SceneRoot.Find(MainPaths.DetailDialog);
        dialog.Show();
        var name = node.GetText();
        foreach (var r in foodData.foodsList)
        {
            if (r.ItemName != name) continue;
            Fill(r.ItemName, Body(r.ItemDetail, r.GoodsLiliang, r.GoodsHuJia, r.GoodsMinJie, r.GoodsYunQi,
                r.GoodsHunger, r.GoodsHealth, r.GoodsLife, r.ItemSubtrackHealth, r.ItemSubtrackLife));
            return;
        }
    }

    /// <summary>On the card's close control: hides the card.</summary>
    public void closeDetail()
    {
        var card = node.Parent!;
        if (card.ShownSelf) card.Hide();
    }

    void Fill(string title, string body)
    {
        SceneRoot.Find(MainPaths.DetailTitle).SetText(title);
        SceneRoot.Find(MainPaths.DetailText).SetText(body);
    }

    /// <summary>The description, a blank line, then one line per stat that is not 0; water is not listed.</summary>
    public static string Body(string? detail, int liliang, int hujia, int minjie, int yunqi,
        int hunger, int health, int life, int costHealth, int costLife)
    {
        var text = (detail ?? "") + "\n\n";
        text += Line("力量 +", liliang);
        text += Line("护甲 +", hujia);
        text += Line("敏捷 +", minjie);
        text += Line("运气 +", yunqi);
        text += Line("饱食度 +", hunger);
        text += Line("健康 +", health);
        text += Line("生命 +", life);
        text += Line("健康 -", costHealth);
        text += Line("生命 -", costLife);
        return text;
    }

    static string Line(string label, int value) => value == 0 ? "" : label + Num.Text(value) + "\n";
}
