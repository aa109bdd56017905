using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The survivor record's keeper and the talent card's behaviour on the talent screen: each card
/// carries one; its title holds the talent name, its parent is the screen node.
/// </summary>
public sealed partial class player : Component
{
    public static List<playerData> playerDataList { get => GameState.Current.playerDataList; set => GameState.Current.playerDataList = value; }

    readonly Ramp fade;

    public player() => fade = new Ramp(this, nameof(progress), Fade.Step, period: 0.02, limit: 3)
    {
        Rose = Fade.Darken(() => node.Parent!.Find(TalentPaths.Fade), caption: FadeCaptionPaths.Caption),
        Full = () => Engine.RequireCurrent().LoadScene(GameScreens.Main),
    };

    /// <summary>The one survivor in play (a fresh default one if none was made yet).</summary>
    public static playerData Current
    {
        get
        {
            if (playerDataList.Count == 0) playerDataList.Add(new playerData());
            return playerDataList[0];
        }
    }

    public override void Start() => Platform.SetTargetFrameRate(60);

    public void selectTalent()
    {
        if (Ramp.AnyRunning()) return;
        var screen = node.Parent!;
        screen.Play();
        screen.Find(TalentPaths.Fade).Show();
        fade.Start();

        playerDataList.Clear();
        var survivor = new playerData();
        playerDataList.Add(survivor);
        Talents.Apply(survivor, node.Find(TalentCardPaths.Title).GetText());
    }

    public void back() => Engine.RequireCurrent().LoadScene(GameScreens.Menu);

    public void progress() => fade.Tick();
}
