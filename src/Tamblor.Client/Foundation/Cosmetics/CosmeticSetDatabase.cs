/*
 * Indexes the sets by id in a static dictionary that Init fills, so lookups made before Init find
 * nothing; CosmeticExtensions takes a set's own rarity from here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>The cosmetic sets by id.</summary>
public sealed class CosmeticSetDatabase : ScriptableDatabase
{
    public const string Key = "cosmetic-set-database";

    public required List<CosmeticSetData> setData;

    private static readonly Dictionary<ushort, CosmeticSetData> sets = [];

    public static bool TryGet(ushort id, [NotNullWhen(true)] out CosmeticSetData? data) => sets.TryGetValue(id, out data);

    internal static CosmeticSetData? Find(ushort id) => sets.GetValueOrDefault(id);

    /// <summary>The pictures of the sets in the given order; an unknown id is logged and skipped.</summary>
    public static Sprite[] GetAllSprites(IEnumerable<ushort> ids)
    {
        // The result can be shorter than the ids, so do not pair them by index: for ids 1, 2 and 3
        // with 2 unknown, the picture of 3 is at index 1.
        List<Sprite> sprites = [];
        foreach (var id in ids)
        {
            if (TryGet(id, out var set))
            {
                sprites.Add(set.render);
            }
            else
            {
                GameLog.Error($"id {id} not found @CosmeticSetDatabase.GetAllSprites");
            }
        }

        return [.. sprites];
    }

    public override void Init() => sets.Refill(setData, set => set.id);
}
