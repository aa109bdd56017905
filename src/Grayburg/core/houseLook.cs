using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The house's pictures follow the game, four times a second: the window shows the sky of the
/// hour (day, dusk from 17:00, night from 19:00 to 5:59) and the rain when it rains; the stove is
/// lit, with the glow over its grate, while its fire burns; the rain collector shows whether it is broken, filling or full.
/// </summary>
public sealed class houseLook : Component
{
    Node window = null!, rain = null!, stove = null!, glow = null!, collector = null!, fuel = null!, label = null!, collect = null!;

    public override void Awake()
    {
        window = node.Find(HousePaths.Window);
        rain = node.Find(HousePaths.WindowRain);
        stove = node.Find(HousePaths.Stove);
        glow = node.Find(HousePaths.StoveGlow);
        collector = node.Find(HousePaths.Collector);
        fuel = SceneRoot.Find(MainPaths.StoveFuel);
        label = collector.Find(CollectorPaths.Label);
        collect = collector.Find(CollectorPaths.Collect);
    }

    public override void Start() => Every(nameof(look), 0, 0.25);

    public void look()
    {
        var hour = roleInfo.roleInfoDetails.Count > 0 ? roleInfo.roleInfoDetails[0].Time % 24 : 12;
        Show(window, hour >= 19 || hour < 6 ? "houseWindowNight" : hour >= 17 ? "houseWindowDusk" : "houseWindowDay");
        rain.SetShown(state.weather == state.Rain);
        var burning = fuel.SliderValue > 0;
        Show(stove, burning ? "houseStoveLit" : "houseStove");
        glow.SetShown(burning);
        Show(collector, label.GetText().StartsWith("损坏") ? "houseCollectorBroken" : collect.Interactable ? "houseCollectorFull" : "houseCollector");
    }

    static void Show(Node node, string picture)
    {
        if (node.Image is { } image && image.Picture != picture) image.Picture = picture;
    }
}
