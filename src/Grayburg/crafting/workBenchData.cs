using static Grayburg.inventory.goods;

namespace Grayburg.crafting;

public sealed partial class workbench
{
    /// <summary>
    /// Appends the twenty recipes. Only the bandage, the rags and the failed serum can be made from
    /// the start; every other one waits for its blueprint.
    /// </summary>
    public static void workBenchData()
    {
        Recipe("自制绷带", "碎布条x2", Medicine, 2, NoSlot, true, "虽然很简陋,但关键时刻获取可以救你一命。",
            life: 15, costWater: 15);
        Recipe("碎布条", "破旧衣服x1", Material, 4, NoSlot, true, "在末世,废物利用是一定要学会的。");
        Recipe("加厚衣服", "碎布条x6+胶带x2+书本x2+缝纫工具", Equipment, 1, Torso, false,
            "将书本用胶带缠绕在手臂处,战斗的时候方便格挡,真是聪明的选择。", hujia: 10);
        Recipe("加厚裤子", "碎布条x4+胶带x2+书本x2+缝纫工具", Equipment, 1, Legs, false,
            "将书本用胶带缠绕在小腿处,战斗的时候方便格挡,真是聪明的选择。", hujia: 5);
        Recipe("布鞋", "碎布条x3+缝纫工具", Equipment, 1, Feet, false, "用碎布条加工了你脚上的破鞋。",
            hujia: 2, minjie: 5);
        Recipe("防风帽", "碎布条x4+缝纫工具", Equipment, 1, Head, false, "有了它至少可以防止寒风的侵蚀了。",
            hujia: 5);
        Recipe("破旧的砍刀", "木料x4+胶带x2+金属x4", Equipment, 1, Hand, false, "现在你可以轻松的单挑一名弱鸡丧尸了!",
            liliang: 30);
        Recipe("劣质棒球棍", "木料x8+胶带x2+碎布条x3", Equipment, 1, Hand, false, "有总比没有的强!",
            liliang: 20);
        Recipe("防爆头盔", "合金x2+金属x8+螺丝刀", Equipment, 1, Head, false, "保证了你头部的安全!",
            liliang: 2, hujia: 15);
        Recipe("防爆装甲", "合金x4+金属x15+螺丝刀", Equipment, 1, Torso, false, "在殊死搏斗中,你可以完全信任它。",
            liliang: 5, hujia: 20);
        Recipe("防爆裤", "合金x2+金属x6+螺丝刀", Equipment, 1, Legs, false, "保护你的下半身。",
            liliang: 2, hujia: 15);
        Recipe("战斗靴", "合金x1+金属x3+螺丝刀", Equipment, 1, Feet, false, "为战斗而生的装备,谁用谁知道。",
            hujia: 10, minjie: 10);
        Recipe("锯齿砍刀", "碎布条x2+木料x4+金属x10+螺丝x4+螺丝刀", Equipment, 1, Hand, false,
            "碳基怪物的克星,没有什么是一刀不能解决的,如果有那就再来一刀。", liliang: 48);
        Recipe("重型大锤", "碎布条x2+木料x4+金属x10+螺丝x4+合金x5+螺丝刀", Equipment, 1, Hand, false,
            "让你从一个猎物蜕变成一名猎人。", liliang: 160);
        Recipe("军用开山刀", "碎布条x6+木料x10+螺丝x10+金属x10+螺丝刀", Equipment, 1, Hand, false,
            "曾经军人们用它来砍伐藤蔓，如今人们用它砍杀怪物。", liliang: 80);
        Recipe("体能强化血清OA-1", "暗夜猎手血液x1", Food, 1, StrengthSerum, false,
            "目前最稳定的一款体能强化血清,食用后可以永久提高力量,副作用未知...", liliang: 10);
        Recipe("体能强化血清失败品", "蝰蛇毒液x3+腐肉x2", Food, 1, GambleSerum, true,
            "体能强化血清的初代成品,科学家早已将其遗弃,食用后小概率获得永久力量,会扣除生命值和健康值，富人靠科技穷人靠变异,不搏一搏吗?",
            liliang: 10, costLife: 20, costHealth: 20);
        Recipe("狼牙吊坠", "狼牙x12+金属x10", Equipment, 1, Head, false, "佩戴后可以大幅度提高你的敏捷度。",
            minjie: 30);
        Recipe("獠牙吊坠", "獠牙x12+金属x10", Equipment, 1, Head, false, "佩戴后可以大幅度提高你的力量。",
            liliang: 30);
        Recipe("改良兽皮甲胄", "熊皮x1+金属x10+缝纫工具+碎布条x15", Equipment, 1, Torso, false, "它可以为你抵挡一些伤害。",
            liliang: 10, hujia: 50);
    }

    static void Recipe(string name, string xuqiu, int type, int size, int slot, bool unlocked, string detail,
        int liliang = 0, int hujia = 0, int minjie = 0, int life = 0,
        int costLife = 0, int costHealth = 0, int costWater = 0)
    {
        var recipe = new hechengItem();
        recipe.ItemName = name;
        recipe.Xuqiu = xuqiu;
        recipe.ItemType = type;
        recipe.ItemSize = size;
        recipe.ItemBodyParts = slot;
        recipe.MakeEnable = unlocked;
        recipe.ItemDetail = detail;
        recipe.GoodsLiliang = liliang;
        recipe.GoodsHuJia = hujia;
        recipe.GoodsMinJie = minjie;
        recipe.GoodsLife = life;
        recipe.ItemSubtrackLife = costLife;
        recipe.ItemSubtrackHealth = costHealth;
        recipe.ItemSubtrackWater = costWater;
        needList.Add(recipe);
    }
}
