using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.core.roleInfo;

namespace Grayburg.combat;

/// <summary>
/// The monsters that gather on the map: every two minutes one may join the map list, chosen by
/// the day, until three of them (six rows) besiege the house.
/// </summary>
public sealed partial class randomGW : Component
{
    /// <summary>The map monsters, built once per process.</summary>
    public static List<guaiwuDetail> guaiwus => GameState.Current.guaiwus;
    /// <summary>The live component.</summary>
    public static randomGW? _randomGw { get => GameState.Current.screen.mapMonsters; set => GameState.Current.screen.mapMonsters = value; }

    /// <summary>The monster row, given by the screen.</summary>
    public Template guaiwuPrefab = null!;

    public override void Awake() => _randomGw = this;

    public override void Start() => Every(nameof(createGuaiWu), 120, 120);

    /// <summary>The name of the monster that comes on this day; none on a day no monster's days hold.</summary>
    public static string? Comes(int day) => MapMonsters.JoinsTheMap.On(day);

    /// <summary>One spawn step: nothing while the map is full or the boss is three days away or less.</summary>
    public void createGuaiWu()
    {
        var list = SceneRoot.Find(MainPaths.MapList);
        foreach (var clock in roleInfoDetails)
        {
            if (list.ChildCount > 5 || clock.BossDay < 4) continue;
            var name = Comes(clock.Day);
            var monster = guaiwus.FirstOrDefault(m => m.GuaiwuName == name && m.GuaiwuShiTi == 0);
            if (monster == null) continue;
            var row = Engine.RequireCurrent().Clone(guaiwuPrefab, list);
            row.Find(MonsterRowPaths.Title).SetText(monster.GuaiwuName);
            row.Find(MonsterRowPaths.Detail).SetText(monster.GuaiwuMsg ?? "");
            if (row.Find(MonsterRowPaths.Icon).Image is { } icon) icon.Picture = monster.Figure;
        }
    }
}
