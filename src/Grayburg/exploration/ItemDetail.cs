using Grayburg.combat;

namespace Grayburg.exploration;

public sealed partial class aimiliData
{
    /// <summary>
    /// Something lying at the neighbour's, a record like a town find: there when a draw of 1 to 9
    /// is above its threshold, in a quantity from its minimum to its maximum - 1.
    /// </summary>
    public sealed class ItemDetail : Drop;
}
