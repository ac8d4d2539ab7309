namespace Tamblor.Client.Rewards;

/// <summary>
/// Tiles of the summary and cards of the wheel, kept by template and handed out again, so that a presentation makes none of them
/// on its first frame.
/// </summary>
public sealed class SummaryElementPool(Func<RectTransform> parent)
{
    private readonly Dictionary<string, Stack<SummaryElement>> idle = [];
    private readonly Dictionary<SummaryElement, string> made = [];

    /// <summary>Makes <paramref name="count"/> tiles of a template ahead; a template that is missing is a fault of the content.</summary>
    public void Fill(string id, int count)
    {
        var pool = Pool(id);
        for (var i = 0; i < count; i++)
        {
            pool.Push(Make(id) ?? throw new KeyNotFoundException("MISSING " + id));
        }
    }

    /// <summary>An idle tile of the template, or a new one; none when there is no such template.</summary>
    public SummaryElement? Spawn(string id)
    {
        var tile = Pool(id).TryPop(out var spare) ? spare : Make(id);
        tile?.SceneObject.SetActive(true);
        return tile;
    }

    public void Despawn(SummaryElement tile)
    {
        tile.CancelTweens();
        tile.DisableGlow();
        tile.SceneObject.SetActive(false);
        if (made.TryGetValue(tile, out var id))
        {
            Pool(id).Push(tile);
        }
    }

    private Stack<SummaryElement> Pool(string id) => idle.TryGetValue(id, out var pool) ? pool : idle[id] = new Stack<SummaryElement>();

    private SummaryElement? Make(string id)
    {
        if (!AssetDB.TryGetTemplate(id, out var template))
        {
            return null;
        }

        var tile = template.Instantiate(parent()).Require<SummaryElement>();
        tile.SceneObject.SetActive(false);
        made[tile] = id;
        return tile;
    }
}
