namespace Oreholm.Game;

/// <summary>Where everything of the village stands, in voxels of one world whose ground is at height 0.</summary>
public sealed record VillageMap(VillageMap.Island[] islands, VillageMap.Plot[] plots, VillageMap.Stop[] stops) : IChecked
{
    /// <summary>A plot's side in voxels.</summary>
    public const int PlotSide = 24;

    /// <summary>Any piece of scenery, by the origin of its model. One that floats rocks on the waves.</summary>
    public sealed record Island(Sprite sprite, float x, float z, bool floats = false);

    /// <summary>By its back corner.</summary>
    public sealed record Plot(string key, float x, float z);

    /// <summary>A point of the camera's path.</summary>
    public sealed record Stop(float x, float z);

    public static VillageMap Current => Tables.Load<VillageMap>("VillageMap");

    public string? Problem =>
        stops.Length != 3 ? "the camera needs three stops"
        : VillageBuilding.OfBothKinds.FirstOrDefault(building => plots.Count(plot => plot.key == building.key) != 1) is { } building
            ? $"\"{building.key}\" needs exactly one plot"
            : null;

    /// <summary>From the back to the front, which is the order to draw them in.</summary>
    public IEnumerable<(VillageBuilding Building, Plot Plot)> Sites =>
        VillageBuilding.OfBothKinds.Join(plots, building => building.key, plot => plot.key, (building, plot) => (building, plot))
            .OrderBy(site => site.plot.x + site.plot.z);
}
