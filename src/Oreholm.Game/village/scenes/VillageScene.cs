namespace Oreholm.Game;

/// <summary>The village: its screen, and the controllers that run while it is closed.</summary>
public static class VillageScene
{
    public static Node Build(MainScreen screen) => new Node("Village",
        new VillageGameState().On("VillageGameState"),
        new VillageProgress().On("VillageProgress"),
        new VillageBonusController().On("VillageBonusController"));
}
