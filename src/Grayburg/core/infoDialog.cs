using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>Closes the information dialog and brings back the view of wherever the survivor is.</summary>
public sealed class infoDialog : Component
{
    public void close() => Tabs.Close(this, MainPaths.Tab.Info);
}
