namespace Tamblor.Client.Collection;

/// <summary>Opens the popup with a character's stats.</summary>
public static class AnimalStat
{
    public static void Show(UserAnimalData data, bool shouldShowUpgrade) =>
        GlobalEvents.Fire(EventConstants.Characters.STATS_POPUP, (data, shouldShowUpgrade));
}
