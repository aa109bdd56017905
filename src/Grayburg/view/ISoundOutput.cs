namespace Grayburg.view;

/// <summary>Where sound cues go: the host's audio device, or silence.</summary>
public interface ISoundOutput
{
    void Play(SoundPart sound);
    void Stop(SoundPart sound);
}

/// <summary>Plays nothing; used headless and when there is no audio device.</summary>
public sealed class SilentSound : ISoundOutput
{
    public void Play(SoundPart sound) { }
    public void Stop(SoundPart sound) { }
}
