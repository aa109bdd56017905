using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.core.roleInfo;

namespace Grayburg.exploration;

/// <summary>
/// The town: the trip in from the map, and while the survivor is in town the supply watch (every
/// second: the rescue service's drops from days 7, 37 and 67, and the serum the radio announced)
/// and a one-in-ten chance every 40 s of coming upon something.
/// </summary>
public sealed class chengshi : Component
{
    readonly Ramp trip;

    public chengshi() => trip = Bars.Filling(this, nameof(progressChengShi), 1, period: 0.04, limit: 100, TownPaths.TripBar, InTown);

    public override void Start()
    {
        Every(nameof(csRandownEvent), 40, 40);
        Every(nameof(lantuEvent), 1, 1);
    }

    /// <summary>From the map into town: two hours, hunger 6 and water 3, and the bar.</summary>
    public void goChengZhen()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        root.Find(TownPaths.BackOurDoor).Play();
        state.inHome = Whereabouts.Town;
        root.Find(TownPaths.TripBar).Show();
        trip.Start();
        Outing.SetOut(Outing.Town, hunger: 6, water: 3, hours: 2);
    }

    public void progressChengShi() => trip.Tick();

    void InTown()
    {
        var root = SceneRoot;
        root.Find(MainPaths.OutDoors).Show();
        root.Find(TownPaths.TripBar).Hide();
        root.Find(TownPaths.BackOurDoor).Stop();
        root.Find(MainPaths.Sound.MapBgm).Stop();
        root.Find(TownPaths.TownMusic).Play();
    }

    public void csRandownEvent()
    {
        if (state.inHome != Whereabouts.Town) return;
        if (Dice.Range(DiceStream.Town, 1, 11) == 10) randomEvent.eventTrigget();
    }

    /// <summary>
    /// The rescue service's drops, each handed over on the first second in town within its days (a
    /// drop not collected in its days is skipped), then the announced serum.
    /// </summary>
    public void lantuEvent()
    {
        if (state.inHome != Whereabouts.Town) return;
        foreach (var clock in roleInfoDetails)
        {
            var due = clock.Day switch
            {
                <= 36 => clock.Day >= 7 && clock.SupplyNum == 0 ? 1 : 0,
                <= 66 => clock.SupplyNum <= 1 ? 2 : 0,
                _ => clock.SupplyNum <= 2 ? 3 : 0,
            };
            if (due > 0)
            {
                supplyDialog.HandOver(SceneRoot, SupplyDrops.Drop(due), Backpack.Supply);
                clock.SupplyNum = due;
            }
            if (SupplyDrops.Serum(roleInfo.serumSign) is { } serum)
            {
                supplyDialog.HandOver(SceneRoot, [serum], item => Backpack.Add(item, 1));
                roleInfo.serumSign = 0;
            }
        }
    }
}
