using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>
/// The neighbour's home: the walk there from the map, looking around and the walk back, which
/// costs nothing. The map stays beneath the neighbour's screen; what lies there is taken by a
/// find's take button (<see cref="pointClick"/>).
/// </summary>
public sealed class aimiliFunction : Component
{
    /// <summary>The item row, given by the screen.</summary>
    public Template itemPrefab = null!;

    /// <summary>The walk there: 2 every 0.03 s, a second and a half.</summary>
    readonly Ramp walkThere;
    /// <summary>Looking around: 2 every 0.05 s, two and a half seconds over the new rows.</summary>
    readonly Ramp look;
    /// <summary>The walk back: 0.02 every 0.03 s up to 2, three seconds.</summary>
    readonly Ramp walkBack;

    public aimiliFunction()
    {
        walkThere = Bars.Filling(this, nameof(amlProgress), 2, period: 0.03, limit: 100, WildsPaths.NeighbourWalkBar, Arrived);
        look = Bars.Filling(this, nameof(amlLookProgress), 2, period: 0.05, limit: 100, WildsPaths.NeighbourLookBar, Looked);
        walkBack = RoadFade.Make(this, nameof(backProgress), 0.03, turn: 1, atTurn: null, atEnd: Home, limit: RoadFade.WildsLimit);
    }

    Node List => SceneRoot.Find(WildsPaths.NeighbourList);

    /// <summary>From the map: two hours' walk; the list shows what it held.</summary>
    public void amlHomeClick()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        root.Find(WildsPaths.NeighbourWalkBar).Show();
        state.inHome = Whereabouts.Neighbour;
        walkThere.Start();
        root.Find(MainPaths.Sound.MapBgm).Stop();
        Outing.SetOut(Outing.Neighbour, hunger: 6, water: 3, hours: 2);
    }

    public void amlProgress() => walkThere.Tick();

    void Arrived()
    {
        var root = SceneRoot;
        root.Find(WildsPaths.Sound.OutTheDoor).Stop();
        root.Find(WildsPaths.Neighbour).Show();
        root.Find(WildsPaths.NeighbourWalkBar).Hide();
    }

    /// <summary>Looks around again: a little satiety and water, no time; new rows under the bar.</summary>
    public void amlLookAt()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        Outing.Pay(hunger: 1, water: 1, hours: 0);
        root.Find(WildsPaths.NeighbourLookBar).Show();
        look.Start();
        var list = List;
        HeaderList.ClearRows(list);
        aimiliData.Roll(list, itemPrefab);
    }

    public void amlLookProgress() => look.Tick();

    public const string NothingFound = "翻遍了屋子，这次什么也没找到。";

    void Looked()
    {
        SceneRoot.Find(WildsPaths.NeighbourLookBar).Hide();
        if (HeaderList.Rows(List) == 0) creatHint.hint(NothingFound);
    }

    /// <summary>Walks back to the map, free: the rows go at once, the survivor is on the map once the overlay lifts.</summary>
    public void back()
    {
        if (Ramp.AnyRunning()) return;
        HeaderList.ClearRows(List);
        RoadFade.Begin(this, walkBack);
    }

    public void backProgress() => walkBack.Tick();

    void Home()
    {
        var root = SceneRoot;
        // The map was beneath, unless a tab opened here hid it.
        root.Find(MainPaths.Map).Show();
        root.Find(WildsPaths.Neighbour).Hide();
        state.inHome = Whereabouts.Map;
        root.Find(MainPaths.Sound.MapBgm).Play();
    }
}
