using static Grayburg.inventory.goods;
using static Grayburg.inventory.goodsFunction;

namespace Grayburg.core;

/// <summary>
/// The survivor, the equipped flags in the backpack and the bonus records tell one story: what is
/// worn and what it gave. When a load has to start one of them afresh, the others are made to
/// agree with it, so that taking an item off never takes away what it never gave.
/// </summary>
static class SaveAgreement
{
    /// <param name="reset">The files a load started afresh.</param>
    public static void After(ICollection<string> reset)
    {
        if (reset.Contains(SaveFiles.Player))
        {
            // A survivor at its defaults wears nothing and runs no boost.
            foreach (var item in goodsList) item.ItemFit1 = 0;
            SaveFiles.InstallBonuses(GameState.FreshBonuses());
        }
        else if (reset.Contains(SaveFiles.Goods))
        {
            // What was worn is gone: what it gave comes off (strength and armour, which the records
            // keep; the boosts keep running out as saved).
            var survivor = player.Current;
            foreach (var record in goodsTempDetails)
            {
                survivor.Liliang -= record.LiliangTemp;
                survivor.Hujia -= record.HujiaTemp;
                record.LiliangTemp = record.HujiaTemp = 0;
            }
        }
        else if (reset.Contains(SaveFiles.GoodsFunction))
        {
            // The survivor still has what the worn items gave: their records are written again.
            foreach (var item in goodsList)
                if (item.ItemType == Equipment && item.ItemFit1 == 1 && item.goodsItemDetails.Count > 0)
                    RecordGiven(item, item.goodsItemDetails[0]);
        }
    }
}
