using Grayburg.core;
using Grayburg.exploration;

namespace Grayburg.combat;

/// <summary>
/// Which table a monster row's name is looked up in: the survivor's whereabouts decide (3 the
/// nest, 4 the forest, anything else the map). The first record of that name is the one.
/// </summary>
public static class Bestiary
{
    public static Monster? Find(string name) => state.inHome switch
    {
        3 => guaiwuData.guaiwus.FirstOrDefault(m => m.GuaiwuName == name),
        4 => woodData.animals.FirstOrDefault(m => m.GuaiwuName == name),
        _ => randomGW.guaiwus.FirstOrDefault(m => m.GuaiwuName == name),
    };
}
