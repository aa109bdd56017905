using Grayburg.core;
using Grayburg.view;
using static Grayburg.inventory.goods;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Balance;

/// <summary>
/// A careful player's hand on the medicine rows: once life is at or under half, or no more than
/// the biggest blow seen in this fight, they press the row of the medicine that heals most. They
/// need <see cref="Reaction"/> seconds from the blow that put them there (to see the number, read
/// the line and reach the row), and as long again before a second press.
/// </summary>
public sealed class MedicinePolicy
{
    public const double Reaction = 0.6;
    const float Half = 50;

    float lastLife;
    float biggestBlow;
    /// <summary>Since when the player has seen that they need to heal; null while they do not.</summary>
    double? needSince;

    public void Begin()
    {
        lastLife = Gauge.Value(state.lifeTransForm);
        biggestBlow = 0;
        needSince = null;
    }

    /// <summary>Looks at the screen after a frame and presses a medicine row if it is time to.</summary>
    public void Act(Engine engine, Node root, double now)
    {
        var life = Gauge.Value(state.lifeTransForm);
        if (life < lastLife) biggestBlow = Math.Max(biggestBlow, lastLife - life);
        lastLife = life;
        if (life >= Gauge.Max(state.lifeTransForm) || life > Math.Max(Half, biggestBlow))
        {
            needSince = null;
            return;
        }
        needSince ??= now;
        if (now - needSince < Reaction - 1e-9) return;
        if (BestRow(root.Find(P.Medicine)) is not { } row) return;
        engine.Click(row);
        needSince = now; // a second press only after another look
    }

    /// <summary>The shown medicine row whose item heals most.</summary>
    static Node? BestRow(Node list)
    {
        Node? best = null;
        var most = 0;
        foreach (var row in list.Children)
        {
            if (row.IsDestroyed) continue;
            var item = goodsList.FirstOrDefault(i => i.ItemName == row.GetText());
            var heals = item?.goodsItemDetails.Sum(s => s.GoodsLife) ?? 0;
            if (heals <= most) continue;
            (best, most) = (row, heals);
        }
        return best;
    }
}
