namespace Grayburg.view;

/// <summary>A sound source in the tree; music loops.</summary>
public sealed class SoundPart
{
    public string Clip = "";
    public bool Loop;
    public bool Music;
    /// <summary>Whether a looping source is on (kept by the engine, not the device).</summary>
    public bool Playing { get; internal set; }
}
