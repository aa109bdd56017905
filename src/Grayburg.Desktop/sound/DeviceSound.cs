/*
 * Plays sound cues through clips fetched from a SoundBank, with looping sources tracked in a
 * dictionary so they can be stopped or have their volume changed later. Play starts a cue, Stop
 * ends a loop, and the volume setters push new values to running loops through Follow. Once silent
 * is set, by a failed initialisation or by missing hardware met in Play, Play returns at once,
 * while Stop and Dispose still release loops already started.
 */
using Grayburg.view;
using Microsoft.Xna.Framework.Audio;

namespace Grayburg.Desktop;

/// <summary>
/// The sound cues on the audio device. One-shot effects are fired and forgotten; a looping source
/// gets one instance of its own, stopped with it. Without a device everything is silent after one
/// log line.
/// </summary>
public sealed class DeviceSound : ISoundOutput, IDisposable
{
    readonly SoundBank bank;
    readonly Dictionary<SoundPart, SoundEffectInstance> loops = new();
    readonly HashSet<string> failedClips = new();
    bool silent;

    public DeviceSound(string folder, float musicVolume, float effectsVolume)
    {
        bank = new SoundBank(folder);
        MusicVolume = musicVolume;
        EffectsVolume = effectsVolume;
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    float musicVolume, effectsVolume;

    /// <summary>The music's volume; a change reaches the music already playing.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set { musicVolume = value; Follow(music: true); }
    }

    /// <summary>The effects' volume; a change reaches the looping effects already playing (the fire).</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set { effectsVolume = value; Follow(music: false); }
    }

    void Follow(bool music)
    {
        foreach (var (sound, instance) in loops)
        {
            if (sound.Music != music) continue;
            // Each failure is swallowed on its own, so one instance that rejects the change
            // doesn't keep the rest from getting it.
            try { instance.Volume = VolumeOf(sound); } catch (Exception) { }
        }
    }
    public bool Silent => silent;

    void GoSilent(Exception e)
    {
        if (silent) return;
        silent = true;
        Log.Line($"没有音频设备，静音运行 ({e.GetType().Name}: {e.Message})");
    }

    /// <summary>
    /// Clamped to 0..1, so a setting of 1.3 plays at 1.
    /// </summary>
    float VolumeOf(SoundPart sound) => Math.Clamp(sound.Music ? MusicVolume : EffectsVolume, 0, 1);

    public void Play(SoundPart sound)
    {
        if (silent) return;
        try
        {
            var effect = bank.Get(sound.Clip);
            if (effect == null) return;
            if (!sound.Loop)
            {
                // The volume is fixed here: no instance is kept, so later changes don't reach a
                // one-shot.
                effect.Play(VolumeOf(sound), 0, 0);
                return;
            }
            // A loop played again restarts; without stopping the old instance, overwriting its
            // entry would leave it playing beyond Stop's reach.
            if (loops.TryGetValue(sound, out var old))
            {
                old.Stop();
                old.Dispose();
            }
            var instance = effect.CreateInstance();
            instance.IsLooped = true;
            instance.Volume = VolumeOf(sound);
            instance.Play();
            loops[sound] = instance;
        }
        catch (NoAudioHardwareException e) { GoSilent(e); }
        catch (InstancePlayLimitException) { }
        catch (Exception e)
        {
            // Add returns true only the first time, so a clip that fails on each play is logged
            // once.
            if (failedClips.Add(sound.Clip)) Log.Line($"声音 {sound.Clip} 无法播放: {e.GetType().Name}: {e.Message}");
        }
    }

    public void Stop(SoundPart sound)
    {
        // One-shots and loops never started have no entry, so stopping them does nothing.
        if (!loops.Remove(sound, out var instance)) return;
        try
        {
            instance.Stop();
            instance.Dispose();
        }
        catch (Exception e)
        {
            Log.Line($"停止声音 {sound.Clip} 出错: {e.Message}");
        }
    }

    public void Dispose()
    {
        foreach (var instance in loops.Values)
        {
            try { instance.Stop(); instance.Dispose(); } catch (Exception) { }
        }
        loops.Clear();
        // The bank goes last because the instances above were created from its effects.
        bank.Dispose();
    }
}
