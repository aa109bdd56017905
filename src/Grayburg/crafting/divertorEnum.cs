using Grayburg.core;
using Grayburg.view;

namespace Grayburg.crafting;

public sealed partial class divertor : Component
{
    /// <summary>The rain collector's one record; the collector itself sits on the home screen.</summary>
    public static List<divertorEnum> divertorEnums { get => GameState.Current.divertorEnums; set => GameState.Current.divertorEnums = value; }

    /// <summary>Whether the collector is still broken (true) or repaired (false).</summary>
    public sealed class divertorEnum
    {
        bool divertorEnable = true;

        public bool DivertorEnable { get => divertorEnable; set => divertorEnable = value; }
    }
}
