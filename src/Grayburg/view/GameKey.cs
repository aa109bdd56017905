namespace Grayburg.view;

/// <summary>The keys the game itself answers (the host keeps the window's own, such as F11).</summary>
public enum GameKey { Escape, Enter }
