namespace Grayburg.view;

/// <summary>
/// What a definition says of a node and the focus: it takes the focus when its screen or dialog
/// opens (<see cref="First"/>), it never takes it (<see cref="Skip"/>: a dialog's backdrop), or
/// which node lies beyond it in a direction where the nearest guess is wrong (a path from the
/// node's parent; "../" climbs).
/// </summary>
public sealed class FocusPart
{
    public bool First;
    public bool Skip;
    public string? Up, Down, Left, Right;

    public string? Toward(UiAction direction) => direction switch
    {
        UiAction.Up => Up,
        UiAction.Down => Down,
        UiAction.Left => Left,
        UiAction.Right => Right,
        _ => null,
    };
}
