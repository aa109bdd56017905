using Grayburg.core;
using Grayburg.exploration;

namespace Grayburg.combat;

/// <summary>
/// Which table a monster row's name is looked up in: the survivor's whereabouts decide (the
/// nest's, the forest's, anywhere else the map's). The first record of that name is the one.
/// </summary>
public static class Bestiary
{
    public static Monster? Find(string name) => state.inHome switch
    {
        Whereabouts.Nest => guaiwuData.guaiwus.FirstOrDefault(m => m.GuaiwuName == name),
        Whereabouts.Forest => woodData.animals.FirstOrDefault(m => m.GuaiwuName == name),
        _ => randomGW.guaiwus.FirstOrDefault(m => m.GuaiwuName == name),
    };
}
