using CandyWorks.Engine;

namespace CandyWorks.Game;

public static class MyLayerMask
{
    /// <summary>The bit mask of the named physics layer; 0 for a name no layer has.</summary>
    public static int Get(string layerName) => Layers.Mask(layerName);
}
