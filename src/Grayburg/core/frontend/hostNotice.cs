using Grayburg.view;

namespace Grayburg.core;

/// <summary>On the menu: what the host could not do before the first screen (<see cref="Platform.Notice"/>), told once by a hint.</summary>
public sealed class hostNotice : Component
{
    public override void OnSceneReady()
    {
        // A rehearsal's menu is never seen: the notice waits for the real one.
        if (Rehearsal.Current != null || Platform.Notice is not { } notice) return;
        Platform.Notice = null;
        creatHint.hint(notice);
    }
}
