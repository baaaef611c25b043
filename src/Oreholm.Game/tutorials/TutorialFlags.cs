namespace Oreholm.Game;

/// <summary>On while the later tutorials run. Never stored.</summary>
public static class TutorialFlags
{
    public static readonly SharedVariable<bool>
        VillageTutorialInProgress = new(), CltblVillageTutorialInProgress = new(), StoreTutorialInProgress = new();
}
