namespace Tamblor.Client.Collection;

/// <summary>The hints that the character screens give to new players.</summary>
internal static class CollectionPointers
{
    public const string LevelUp = "level-up";
    public const string EquipRune = "equip-rune";

    public static bool ShowsPointer(this IUserSessionData session, string id) =>
        Config.CallToActionPointerConfig.ShouldShowBasedOnTrophies(id, session.HighestTrophies);
}
