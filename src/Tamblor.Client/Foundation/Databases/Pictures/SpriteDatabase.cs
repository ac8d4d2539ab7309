using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>Sprites by name, in any case: every drawing of the <see cref="SpriteLibrary"/>.</summary>
public sealed class SpriteDatabase
{
    public const string Key = "sprite-db";

    private static readonly string[] Leagues =
        ["none", "bronze", "silver", "gold", "platinum", "diamond", "master", "grandmaster", "challenger"];

    public static Sprite GetSprite(string spriteName) => TryGetSprite(spriteName, out var sprite)
        ? sprite
        : throw new NotImplementedException($"Sprite {spriteName.ToLowerInvariant()} was not listed in SpriteDatabase");

    public static bool TryGetSprite(string spriteName, [NotNullWhen(true)] out Sprite? sprite) =>
        SpriteLibrary.TryGet(spriteName, out sprite);

    public static Sprite GetLeagueSprite(TrophyRoadLeague league, bool bigIcon = false) =>
        GetSprite($"icon-league-{(bigIcon ? "big-" : "")}{Leagues.ElementAtOrDefault(league.league) ?? Leagues[0]}");

    public static Sprite GetRaritySprite(Rarity rarity, RarityExtension.RarityType type, string suffix = "") =>
        GetSprite(RarityKey(rarity, type, suffix));

    public static bool TryGetRaritySprite(
        [NotNullWhen(true)] out Sprite? sprite, Rarity rarity, RarityExtension.RarityType type, string suffix = "") =>
        TryGetSprite(RarityKey(rarity, type, suffix), out sprite);

    /// <param name="group">The player's side as the local player sees it: Ally, Enemy, Self or None.</param>
    public static Sprite GetTeamIndicatorSprite<TGroup>(TGroup group) where TGroup : struct, Enum =>
        GetSprite($"team-indicator-{group.KeyName()}");

    private static string RarityKey(Rarity rarity, RarityExtension.RarityType type, string suffix) =>
        $"rarity-{rarity.KeyName()}-{type.KeyName()}{(suffix.Length > 0 ? "-" : "")}{suffix}";
}
