using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.inventory;

/// <summary>Closes the backpack and brings back the view of wherever the survivor is.</summary>
public sealed class goodsDialog : Component
{
    public void close() => Tabs.Close(this, MainPaths.Tab.Backpack);
}
