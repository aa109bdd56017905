namespace Grayburg.view;

/// <summary>Plays and stops the sound sources of the tree and remembers what was played.</summary>
public sealed class Audio
{
    public ISoundOutput Output { get; set; } = new SilentSound();

    /// <summary>Every clip played, in order (tests read it; it is cleared by whoever reads it).</summary>
    public List<string> Played { get; } = new();
    public bool KeepHistory { get; set; }

    public void Play(Node node)
    {
        var sound = node.Sound;
        if (sound == null || sound.Clip.Length == 0) return;
        if (sound.Loop && sound.Playing) return;
        if (sound.Loop) sound.Playing = true;
        if (KeepHistory) Played.Add(sound.Clip);
        Output.Play(sound);
    }

    public void Stop(Node node)
    {
        var sound = node.Sound;
        if (sound == null) return;
        sound.Playing = false;
        Output.Stop(sound);
    }

    /// <summary>Stops the sources below a node that is leaving (a scene unloaded, a node destroyed).</summary>
    internal void StopAll(Node root)
    {
        if (root.Sound is { Loop: true, Playing: true }) Stop(root);
        foreach (var child in root.Children) StopAll(child);
    }
}
