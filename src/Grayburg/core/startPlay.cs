using Grayburg.view;

namespace Grayburg.core;

/// <summary>The way into a game; it remembers whether the main screen continues a save.</summary>
public sealed class startPlay : Component
{
    /// <summary>True when the main screen is entered by continue, false from the talent choice.</summary>
    public static bool isContinue;
}
