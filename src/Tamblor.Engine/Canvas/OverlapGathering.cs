namespace Tamblor.Engine;

/// <summary>
/// Groups pieces that are drawn one over the other without depth, so that the pieces of one kind take a draw together: a piece joins
/// the last earlier group of its kind where no group between them overlaps it, and what overlaps keeps its order.
/// </summary>
internal static class OverlapGathering
{
    /// <summary>Places the next piece, and notes its group in <paramref name="joined"/> beside its number.</summary>
    public static void Add<TKind>(List<(TKind Kind, Rect Bounds)> groups, List<(int Group, int Piece)> joined, TKind kind, Rect bounds)
    {
        var into = -1;
        for (var group = groups.Count - 1; group >= 0; group--)
        {
            if (EqualityComparer<TKind>.Default.Equals(groups[group].Kind, kind))
            {
                into = group;
                break;
            }

            if (groups[group].Bounds.Overlaps(bounds))
            {
                break;
            }
        }

        if (into < 0)
        {
            into = groups.Count;
            groups.Add((kind, bounds));
        }
        else
        {
            groups[into] = groups[into] with { Bounds = groups[into].Bounds.Union(bounds) };
        }

        joined.Add((into, joined.Count));
    }
}
