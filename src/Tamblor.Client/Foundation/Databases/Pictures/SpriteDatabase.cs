/*
 * Finds sprites by text key, lowering the case both when Init stores a name and when a lookup asks
 * for it. The league, rarity and team methods only build such a key and pass it on, so their
 * formats must match the names listed in the database asset. Init has to run before the first
 * lookup.
 */
using System.Diagnostics.CodeAnalysis;
using Tamblor.Client.Match;

namespace Tamblor.Client.Foundation;

public readonly record struct SpriteAsset(string name, Sprite sprite);

/// <summary>Sprites by name, in any case, from the database that the client's resources register.</summary>
public sealed class SpriteDatabase
{
    public const string Key = "sprite-db";

    private static readonly PerHost<Dictionary<string, Sprite>> Current = new(() => []);

    public required SpriteAsset[] sprites;

    private static Dictionary<string, Sprite> spriteDictionary => Current.Value;

    /// <summary>
    /// Position is the league number and the text is part of the sprite's key, so reordering or
    /// renaming an entry changes which sprite is found.
    /// </summary>
    private static readonly string[] Leagues =
        ["none", "bronze", "silver", "gold", "platinum", "diamond", "master", "grandmaster", "challenger"];

    /// <summary>Adds the sprites over those of an earlier Init.</summary>
    public static void Init()
    {
        foreach (var entry in AssetDB.GetAsset<SpriteDatabase>(Key).sprites)
        {
            // Names that differ only in case share one key, and the last one stored wins.
            spriteDictionary[entry.name.ToLowerInvariant()] = entry.sprite;
        }
    }

    public static Sprite GetSprite(string spriteName) => TryGetSprite(spriteName, out var sprite)
        ? sprite
        : throw new NotImplementedException($"Sprite {spriteName.ToLowerInvariant()} was not listed in SpriteDatabase");

    // Whoever asks for a sprite is about to show it.
    public static bool TryGetSprite(string spriteName, [NotNullWhen(true)] out Sprite? sprite)
    {
        var found = spriteDictionary.TryGetValue(spriteName.ToLowerInvariant(), out sprite);
        // Starts on a hit only; after a miss the sprite is null and the call is skipped.
        sprite?.ReadAhead();
        return found;
    }

    /// <summary>
    /// League 3 with bigIcon gives icon-league-big-gold. A number outside the list, negative ones
    /// included, falls back to the none entry.
    /// </summary>
    public static Sprite GetLeagueSprite(TrophyRoadLeague league, bool bigIcon = false) =>
        GetSprite($"icon-league-{(bigIcon ? "big-" : "")}{Leagues.ElementAtOrDefault(league.league) ?? Leagues[0]}");

    public static Sprite GetRaritySprite(Rarity rarity, RarityExtension.RarityType type, string suffix = "") =>
        GetSprite(RarityKey(rarity, type, suffix));

    public static bool TryGetRaritySprite(
        [NotNullWhen(true)] out Sprite? sprite, Rarity rarity, RarityExtension.RarityType type, string suffix = "") =>
        TryGetSprite(RarityKey(rarity, type, suffix), out sprite);

    /// <param name="group">The player's side as the local player sees it.</param>
    public static Sprite GetTeamIndicatorSprite(TeamPlayerEntity.Grouping group) =>
        GetSprite($"team-indicator-{group.KeyName()}");

    /// <summary>
    /// The dash before the suffix is added only when there is one, so an empty suffix leaves no
    /// trailing dash in the key.
    /// </summary>
    private static string RarityKey(Rarity rarity, RarityExtension.RarityType type, string suffix) =>
        $"rarity-{rarity.KeyName()}-{type.KeyName()}{(suffix.Length > 0 ? "-" : "")}{suffix}";
}
