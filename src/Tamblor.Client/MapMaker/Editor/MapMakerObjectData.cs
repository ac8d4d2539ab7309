/*
 * Describes a palette entry by its ids, its limits per game mode and how its preview is posed. The
 * count methods take a mode's override when there is one and the general numbers otherwise, and
 * HasCorrectCount builds on them to judge a map.
 */
namespace Tamblor.Client.MapMaker;

/// <summary>One object of the editor's palette: the ids it stands for, where it goes, and how many a map of each mode needs or allows.</summary>
public sealed class MapMakerObjectData
{
    public string name = "";
    public ushort objectID;
    public ushort[] randomCollectionIDs = [];
    public int minCount;
    public int maxCount;
    public List<GameModeOverride> overrides = [];
    public GameModeFlags availableIn;
    public bool isGround;
    public bool isRandomRotation;
    public bool canRotate;
    public bool isRandomVisual;
    public Vector3 renderPosOffset;
    public Vector3 renderRotOffset;

    /// <summary>Checks nothing: a record's values are whatever its author set.</summary>
    public void OnValidate()
    {
    }

    public bool IsId(ushort id) => id == objectID || randomCollectionIDs.Contains(id);

    /// <summary>
    /// Draws a random id at each call when visuals vary, so two calls may differ; without a
    /// collection it falls back to objectID.
    /// </summary>
    public ushort GetID() => isRandomVisual && randomCollectionIDs.Length > 0
        ? randomCollectionIDs[GameRandom.Range(0, randomCollectionIDs.Length)]
        : objectID;

    /// <summary>
    /// The entry's own id comes first, and the palette sorts by that one.
    /// </summary>
    public List<ushort> GetAllId() => [objectID, .. randomCollectionIDs];

    /// <summary>
    /// Without a match the result is a default with zero counts, so the returned bool must be
    /// checked.
    /// </summary>
    public bool TryGetOverride(GameMode mode, out GameModeOverride result)
    {
        result = overrides.FirstOrDefault(entry => entry.gameMode == mode);
        return overrides.Any(entry => entry.gameMode == mode);
    }

    public int GetMinCount(GameMode mode) => TryGetOverride(mode, out var found) ? found.minCount : minCount;

    public int GetMaxCount(GameMode mode) => TryGetOverride(mode, out var found) ? found.maxCount : maxCount;

    public bool HasCorrectCount(GameMode mode, int count)
    {
        var (least, most) = (GetMinCount(mode), GetMaxCount(mode));
        // Zero means no limit: least 0 and most 3 accept 0 to 3, while least 2 and most 0 accept 2
        // or more.
        return (least == 0 || count >= least) && (most == 0 || count <= most);
    }

    public bool HasCountRequirement(GameMode mode) => GetMinCount(mode) != 0 || GetMaxCount(mode) != 0;

    public bool IsAvailableIn(GameMode mode) => availableIn.HasFlag(mode.AsFlag());

    public override string ToString() => name;

    public readonly record struct GameModeOverride(GameMode gameMode, int minCount, int maxCount);
}
