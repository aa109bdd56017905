using System.Text;
using Grayburg.core;
using Xunit;

namespace Grayburg.Tests.saves;

/// <summary>A save written by hand, the ways into and out of a game a player takes, and disks that fail.</summary>
static class Saves
{
    public const string BackMenu = "dialog/roleInfoDialog/backMenu";

    /// <summary>Seven files as the game writes them: one line each, a line feed at the end.</summary>
    public static readonly IReadOnlyDictionary<string, string> Golden = new Dictionary<string, string>
    {
        ["goodData.json"] =
            """[{"goodsItemDetails":[{"GoodsLiliang":30,"GoodsHuJia":0,"GoodsMinJie":0,"GoodsYunQi":0,"GoodsLife":0,"GoodsHunger":0,"GoodsHealth":0,"ItemSubtrackLife":0,"ItemSubtrackHealth":0,"ItemSubtrackHunger":0,"GoodsWater":0,"ItemSubtrackWater":0}],"ItemName":"破旧的砍刀","ItemType":1,"ItemSize":1,"ItemDetail":"现在你可以轻松的单挑一名弱鸡丧尸了!","ItemDurability":0,"ItemFit1":1,"ItemBodyParts":1,"ItemUUID":"3f2504e0-4f89-41d3-9a0c-0305e82c3301"},"""
            + """{"goodsItemDetails":[{"GoodsLiliang":0,"GoodsHuJia":0,"GoodsMinJie":0,"GoodsYunQi":0,"GoodsLife":0,"GoodsHunger":3,"GoodsHealth":3,"ItemSubtrackLife":0,"ItemSubtrackHealth":0,"ItemSubtrackHunger":0,"GoodsWater":15,"ItemSubtrackWater":0}],"ItemName":"袋装水","ItemType":3,"ItemSize":4,"ItemDetail":"一小袋雨水,纯天然无公害。\n“别喝太急”\\\"省着点\"\t（全角）","ItemDurability":7,"ItemFit1":0,"ItemBodyParts":0,"ItemUUID":null},"""
            + """{"goodsItemDetails":[],"ItemName":"防爆头盔蓝图","ItemType":5,"ItemSize":1,"ItemDetail":null,"ItemDurability":0,"ItemFit1":0,"ItemBodyParts":0,"ItemUUID":null}]""" + "\n",
        ["player.json"] =
            """[{"Life":99.5,"Hunger":143.0,"Health":100.0,"Liliang":12345679000.0,"Hujia":-0.0,"Minjie":2.25,"Yunqi":0.00001,"Talent":"消防员","TalentDetail":"天赋: 永久提升基础力量50%。","Water":37.0}]""" + "\n",
        ["roleInfo.json"] = """[{"Time":9,"Day":12,"BossDay":18,"GuaiwuNum":0,"SupplyNum":1}]""" + "\n",
        ["boss.json"] = """[{"BossLife":18000,"BossLiLiang":960,"BossMinJie":80}]""" + "\n",
        ["divertor.json"] = """[{"DivertorEnable":false}]""" + "\n",
        ["hecheng.json"] =
            """[{"ItemType":4,"ItemSize":2,"ItemDetail":"虽然很简陋,但关键时刻获取可以救你一命。","ItemDurability":0,"ItemFit1":0,"ItemBodyParts":0,"GoodsLiliang":0,"GoodsHuJia":0,"GoodsMinJie":0,"GoodsYunQi":0,"GoodsLife":15,"GoodsHunger":0,"GoodsHealth":0,"ItemSubtrackLife":0,"ItemSubtrackHealth":0,"ItemName":"自制绷带","Xuqiu":"碎布条x2","ItemUUID":0,"GoodsWater":0,"ItemSubtrackWater":15,"MakeEnable":true},"""
            + """{"ItemType":1,"ItemSize":1,"ItemDetail":"保证了你头部的安全!","ItemDurability":0,"ItemFit1":0,"ItemBodyParts":2,"GoodsLiliang":2,"GoodsHuJia":15,"GoodsMinJie":0,"GoodsYunQi":0,"GoodsLife":0,"GoodsHunger":0,"GoodsHealth":0,"ItemSubtrackLife":0,"ItemSubtrackHealth":0,"ItemName":"防爆头盔","Xuqiu":"合金x2+金属x8+螺丝刀","ItemUUID":0,"GoodsWater":0,"ItemSubtrackWater":0,"MakeEnable":false}]""" + "\n",
        ["goodsFunctionTemp.json"] =
            """[{"LiliangTemp":0.0,"HujiaTemp":0.0,"LiliangTimerNum":0.0,"HujiaTimerNum":0.0,"MinjieTimerNum":0.0,"LiliangNum":0.0,"HujiaNum":0.0,"MinjieNum":0.0,"ItemBodyParts1":0},"""
            + """{"LiliangTemp":30.0,"HujiaTemp":0.0,"LiliangTimerNum":0.0,"HujiaTimerNum":0.0,"MinjieTimerNum":0.0,"LiliangNum":0.0,"HujiaNum":0.0,"MinjieNum":0.0,"ItemBodyParts1":1}]""" + "\n",
        ["run.json"] =
            """[{"Difficulty":"轻松","TipsShown":5,"Seed":424242,"Partial":false,"Kills":[{"Name":"丧尸","Count":3},{"Name":"野狼","Count":1}],"Bosses":[]"""
            + ""","Trips":[{"Name":"城镇","Count":2},{"Name":"居民楼","Count":1}],"Finds":4,"Crafted":2,"Cooked":1,"Medicine":1,"LongestSiege":18,"UnitIds":1}]""" + "\n",
    };

    public static void Put(GameHarness h, string file, string text) => Put(h, file, Encoding.UTF8.GetBytes(text));
    public static void Put(GameHarness h, string file, byte[] bytes) => File.WriteAllBytes(Path.Combine(h.Saves.Directory, file), bytes);

    public static void PutGolden(GameHarness h)
    {
        Directory.CreateDirectory(h.Saves.Directory);
        foreach (var (file, text) in Golden) Put(h, file, text);
    }

    public static byte[]? Bytes(GameHarness h, string file)
    {
        var path = Path.Combine(h.Saves.Directory, file);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public static string? Text(GameHarness h, string file) => Bytes(h, file) is { } b ? Encoding.UTF8.GetString(b) : null;

    public static string[] FileNames(GameHarness h) =>
        Directory.Exists(h.Saves.Directory)
            ? Directory.GetFiles(h.Saves.Directory).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray()
            : [];

    /// <summary>The menu, reached as a player reaches it from the talent choice; <paramref name="before"/> prepares the save folder.</summary>
    public static GameHarness Menu(Action<GameHarness>? before = null)
    {
        var h = GameHarness.TalentScreen();
        before?.Invoke(h);
        h.Press("back");
        Assert.Equal(Grayburg.screens.GameScreens.Menu, h.Engine.Scene);
        return h;
    }

    /// <summary>From the main screen: the information tab, then back to the menu, once its save is written.</summary>
    public static void BackToMenu(GameHarness h)
    {
        h.Press("tab/roleInfo");
        h.Press(BackMenu);
        h.SavesWritten();
    }

    /// <summary>From the menu: accept the notice, continue, and wait out the fade into the main screen.</summary>
    public static void Continue(GameHarness h)
    {
        if (h.Node("policy").ShownSelf) h.Press("policy/accept");
        h.Press("continueGame");
        h.RunFor(2.5);
        Assert.Equal(Grayburg.screens.GameScreens.Main, h.Engine.Scene);
    }

    /// <summary>From the menu: 新的游戏, and the seed dialog's 开始 with the seed in its field (随机 unless one is typed).</summary>
    public static void Play(GameHarness h)
    {
        h.Press("play");
        h.Press("seedDialog/start");
    }

    /// <summary>From the menu (or the seed dialog already open): a new game, through the story and the talent choice, into the main screen.</summary>
    public static void NewGame(GameHarness h, string talent, bool pressPlay = true)
    {
        if (pressPlay) h.Press("play");
        h.Press("seedDialog/start");
        h.RunFor(2.1);
        for (int p = 1; p <= 5; p++) h.Press("story/panel/section_" + p + "/next");
        h.Press(talent + "/choose");
        h.RunFor(6.5);
    }

    /// <summary>A game saved and continued, then changed (two metal in the backpack): the set on disk, as it was saved.</summary>
    public static string?[] SavedThenChanged(GameHarness h)
    {
        BackToMenu(h);
        Continue(h);
        var saved = SaveFiles.All.Select(p => Text(h, p.File)).ToArray();
        Grayburg.inventory.Backpack.Add(new Grayburg.inventory.goods.goodsItem { ItemName = "金属", ItemType = Grayburg.inventory.goods.Material }, 2);
        return saved;
    }

    /// <summary>The hints showing now.</summary>
    public static string[] Hints(GameHarness h) =>
        h.Node("hint").Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()).ToArray();

    /// <summary>The seven files' texts for the lists as they are in memory.</summary>
    public static string[] Lists() => SaveFiles.All.Select(p => p.Write()).ToArray();
}

/// <summary>
/// A disk on which the process dies after a given number of changing operations (writes, renames,
/// deletions, syncs): that operation does not happen (or, torn, a write leaves half its bytes),
/// and every later operation, reads included, fails as the process is gone.
/// </summary>
sealed class DyingDisk(ISaveDisk disk, int survives, bool torn) : ISaveDisk
{
    int done;
    bool dead;

    /// <summary>The changing operations carried out.</summary>
    public int Done => done;
    public bool Died => dead;

    void Change()
    {
        if (dead) throw new IOException("the game is gone");
        if (done < survives) { done++; return; }
        dead = true;
        throw new IOException("the game was killed here");
    }

    void Look()
    {
        if (dead) throw new IOException("the game is gone");
    }

    public byte[]? Read(string name) { Look(); return disk.Read(name); }
    public bool Exists(string name) { Look(); return disk.Exists(name); }
    public void MakeRoom(string name) { Look(); disk.MakeRoom(name); }
    public string KeepAside(string name, byte[] bytes) { Change(); return disk.KeepAside(name, bytes); }

    public void Write(string name, byte[] bytes)
    {
        if (!dead && done == survives && torn) disk.Write(name, bytes[..(bytes.Length / 2)]);
        Change();
        disk.Write(name, bytes);
    }

    public void Rename(string from, string to) { Change(); disk.Rename(from, to); }
    public void Delete(string name) { Change(); disk.Delete(name); }
    public void Sync() { Change(); disk.Sync(); }
}

/// <summary>A disk that refuses the operations a test picks (reading, writing or making room, on a file name) the way a real one does.</summary>
sealed class RefusingDisk(ISaveDisk disk, Func<string, string, bool> refuses, Func<Exception> fault) : ISaveDisk
{
    public const string Reading = "read", Writing = "write", MakingRoom = "room";

    void Check(string operation, string name)
    {
        if (refuses(operation, name)) throw fault();
    }

    public byte[]? Read(string name) { Check(Reading, name); return disk.Read(name); }
    public bool Exists(string name) => disk.Exists(name);
    public void MakeRoom(string name) { Check(MakingRoom, name); disk.MakeRoom(name); }
    public string KeepAside(string name, byte[] bytes) { Check(Writing, name); return disk.KeepAside(name, bytes); }
    public void Write(string name, byte[] bytes) { Check(Writing, name); disk.Write(name, bytes); }
    public void Rename(string from, string to) { Check(Writing, to); disk.Rename(from, to); }
    public void Delete(string name) => disk.Delete(name);
    public void Sync() => disk.Sync();
}

/// <summary>A full disk: reading works, every write fails after leaving half of its bytes.</summary>
sealed class FullDisk(ISaveDisk disk) : ISaveDisk
{
    public byte[]? Read(string name) => disk.Read(name);
    public bool Exists(string name) => disk.Exists(name);
    public void MakeRoom(string name) => disk.MakeRoom(name);
    public string KeepAside(string name, byte[] bytes) => throw NoSpace();

    public void Write(string name, byte[] bytes)
    {
        disk.Write(name, bytes[..(bytes.Length / 2)]);
        throw NoSpace();
    }

    /// <summary>As .NET reports it on Linux: the error number is the HResult.</summary>
    public static IOException NoSpace() => new("No space left on device", 28);

    public void Rename(string from, string to) => disk.Rename(from, to);
    public void Delete(string name) => disk.Delete(name);
    public void Sync() => disk.Sync();
}
