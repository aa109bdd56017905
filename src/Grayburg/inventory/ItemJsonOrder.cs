namespace Grayburg.inventory;

/// <summary>
/// Where the members of the item records stand when a record is written as JSON, so that each
/// lists them in the order its save file always has: a recipe writes its type before its size,
/// its name after its stats and its water after its identifier.
/// </summary>
internal static class ItemJsonOrder
{
    public const int Type = -3;
    public const int Size = -2;
    public const int Description = -1;
    public const int Stats = 0;
    public const int Name = 1;
    public const int HungerCost = 1;
    public const int Recipe = 2;
    public const int Water = 3;
    public const int Unlock = 4;
}
