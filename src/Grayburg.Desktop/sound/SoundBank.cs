using Grayburg.view;
using Microsoft.Xna.Framework.Audio;

namespace Grayburg.Desktop;

/// <summary>
/// The clips, loaded from assets/sounds/&lt;clip&gt;.wav the first time each is wanted and kept.
/// A clip that is missing or unreadable stays silent, with one log line.
/// </summary>
public sealed class SoundBank : IDisposable
{
    readonly string folder;
    readonly Dictionary<string, SoundEffect?> clips = new();

    public SoundBank(string folder) => this.folder = folder;

    public SoundEffect? Get(string clip)
    {
        if (clips.TryGetValue(clip, out var known)) return known;
        SoundEffect? effect = null;
        if (clip.Length == 0 || clip != Path.GetFileName(clip) || clip is "." or "..")
            Log.Line($"声音名无效: {clip}");
        else
        {
            var path = Path.Combine(folder, clip + ".wav");
            if (!File.Exists(path))
                Log.Line($"没有声音文件 {path}，此声音静音");
            else
            {
                try
                {
                    using var stream = File.OpenRead(path);
                    effect = SoundEffect.FromStream(stream);
                }
                catch (NoAudioHardwareException) { throw; }
                catch (Exception e)
                {
                    Log.Line($"声音文件 {path} 无法读取，此声音静音: {e.Message}");
                }
            }
        }
        clips[clip] = effect;
        return effect;
    }

    public void Dispose()
    {
        foreach (var effect in clips.Values) effect?.Dispose();
        clips.Clear();
    }
}
