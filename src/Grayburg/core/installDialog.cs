using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The settings dialog: the music and effects volumes in steps of a tenth by the ± buttons or to
/// the percent by dragging their sliders, the fullscreen switch, the first day's tips, the input
/// in use, and the way back to wherever the survivor is (on the menu, to the menu). The values
/// live in the player's settings, which the host keeps between runs; the dialog only shows them.
/// </summary>
public sealed class installDialog : Component
{
    const int Step = 10;

    // What the dialog shows, so that a change made elsewhere (F11) is picked up without redrawing every frame.
    int shownMusic = -1, shownEffects = -1;
    bool? shownFullscreen, shownTips;
    InputMethod? shownInput;

    static IDesktopSettings Settings => Platform.Settings;

    /// <summary>A volume as the slider shows it: a percentage in whole steps.</summary>
    static int Percent(float volume) => (int)MathF.Round(volume * 100);

    /// <summary>The version at the dialog's foot is the game's own, written once.</summary>
    public override void Start()
    {
        node.Find(SettingsPaths.Version).SetText(GameVersion.Caption);
        Refresh();
    }

    public override void Update()
    {
        TakeDragged();
        Refresh();
    }

    /// <summary>A slider the pointer moved (dragged or clicked along it) sets its volume.</summary>
    void TakeDragged()
    {
        var music = (int)MathF.Round(node.Find(SettingsPaths.Music).Find(VolumeRowPaths.Slider).SliderValue);
        if (shownMusic >= 0 && music != shownMusic) Settings.MusicVolume = music / 100f;
        var effects = (int)MathF.Round(node.Find(SettingsPaths.Effects).Find(VolumeRowPaths.Slider).SliderValue);
        if (shownEffects >= 0 && effects != shownEffects) Settings.EffectsVolume = effects / 100f;
    }

    public void musicDown() => Settings.MusicVolume = Next(Settings.MusicVolume, -Step);
    public void musicUp() => Settings.MusicVolume = Next(Settings.MusicVolume, Step);
    public void effectsDown() => SetEffects(-Step);
    public void effectsUp() => SetEffects(Step);

    /// <summary>A click at the new effects volume lets the player hear it.</summary>
    void SetEffects(int delta)
    {
        Settings.EffectsVolume = Next(Settings.EffectsVolume, delta);
        node.Find(SettingsPaths.Cue).Play();
    }

    public void fullscreen() => Settings.Fullscreen = !Settings.Fullscreen;

    public void tips() => Settings.Tips = !Settings.Tips;

    static float Next(float volume, int delta) => Math.Clamp(Percent(volume) + delta, 0, 100) / 100f;

    public void close()
    {
        if (SceneRoot.Get<menuChoices>() is { } menu)
        {
            menu.closeSettings();
            return;
        }
        Tabs.Close(this, MainPaths.Tab.Settings);
        pauseMenu.SettingsClosed(SceneRoot);
    }

    public static string InputLine(InputMethod method) => "输入：" + method switch
    {
        InputMethod.Keyboard => "键盘",
        InputMethod.Gamepad => "手柄",
        _ => "鼠标",
    };

    void Refresh()
    {
        var music = Percent(Settings.MusicVolume);
        if (music != shownMusic) ShowVolume(SettingsPaths.Music, shownMusic = music);
        var effects = Percent(Settings.EffectsVolume);
        if (effects != shownEffects) ShowVolume(SettingsPaths.Effects, shownEffects = effects);
        var full = Settings.Fullscreen;
        if (full != shownFullscreen)
        {
            shownFullscreen = full;
            node.Find(SettingsPaths.FullscreenLabel).SetText(full ? "开" : "关");
        }
        var tips = Settings.Tips;
        if (tips != shownTips)
        {
            shownTips = tips;
            node.Find(SettingsPaths.TipsLabel).SetText(tips ? "开" : "关");
        }
        var input = Engine.RequireCurrent().Focus.Method;
        if (input != shownInput)
        {
            shownInput = input;
            node.Find(SettingsPaths.Input).SetText(InputLine(input));
        }
    }

    void ShowVolume(string row, int percent)
    {
        var line = node.Find(row);
        var track = line.Find(VolumeRowPaths.Track);
        var slider = line.Find(VolumeRowPaths.Slider);
        slider.SliderValue = percent;
        var knob = line.Find(VolumeRowPaths.Knob);
        var fraction = slider.Slider?.Fraction ?? 0;
        knob.LocalPosition = new Vec2(fraction * track.Size.X - knob.Size.X / 2, knob.LocalPosition.Y);
        line.Find(VolumeRowPaths.Value).SetText(Num.Text(percent) + "%");
        line.Find(VolumeRowPaths.Down).Interactable = percent > 0;
        line.Find(VolumeRowPaths.Up).Interactable = percent < 100;
    }
}
