using Grayburg.crafting;
using Grayburg.inventory;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The process-wide state of the game: reset at start, set up by a new game.</summary>
public static class GameState
{
    /// <summary>Where the save files live.</summary>
    public static SaveFolder Saves { get; private set; } = new(SaveFolder.DefaultDirectory());

    /// <summary>Everything a fresh process has: used at start-up and by every test.</summary>
    public static void Reset(SaveFolder saves)
    {
        Saves = saves;
        state.inHome = 0;
        state.weather = state.Clear;
        roleInfo.roleInfoDetails = new();
        roleInfo.serumSign = 0;
        radioData.radioDetails = new();
        player.playerDataList = new();
        startPlay.isContinue = false;
        creatHint.Forget();
        createHarm.Forget();
        goods.goodsList = new();
        goods._goods = null;
        goodsDetail.goodsItemObject = null;
        goodsFunction.goodsTempDetails = new();
        goodsFunction.liliangTimerNum2 = goodsFunction.hujiaTimerNum2 = goodsFunction.minjieTimerNum2 = 0;
        Boosts.Forget();
        workbench.needList = new();
        foodData.foodsList = new();
        divertor.divertorEnums = new();
        Dice.Reset();
        save.Forget();
        AlwaysPlay.instance = null;
        Grayburg.combat.bossData.creatBosses = new();
    }

    /// <summary>The lists a new game replaces wholesale; the gauges keep the screen's starting values.</summary>
    public static void NewGame()
    {
        roleInfo.roleInfoDetails = [new roleInfo.roleInfoDetail()];
        roleInfo.serumSign = 0;
        save.firstOfGame = true;
        workbench.needList = new();
        workbench.workBenchData();
        goods.goodsList = new();
        goodsFunction.goodsTempDetails = [new goodsFunction.goodsTempDetail()];
        goodsFunction.liliangTimerNum2 = goodsFunction.hujiaTimerNum2 = goodsFunction.minjieTimerNum2 = 0;
    }

    /// <summary>A continued game: the lists and the gauges come from the save files.</summary>
    public static void Continue(state gauges) => save.loadData();
}
