/*
 * Lays children out along mainAxis, sharing or squeezing the room among them, and sizes each on
 * its own across it. Both measuring and arranging take each child's needs from Wish, so Total and
 * the placed sizes agree. The base class collects Items before either one runs.
 */
namespace Tamblor.Engine;

/// <summary>Children from left to right.</summary>
public class RowLayout() : LinearLayout(0);

/// <summary>Children from top to bottom.</summary>
public class ColumnLayout() : LinearLayout(1);

/// <summary>A row or column. Spare room goes to flexible children; when room is short, texts and flexible children give way.</summary>
public abstract class LinearLayout(int mainAxis) : LayoutGroup
{
    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Makes the children fill the width: sharing it in a row, each taking all of it in a column.</summary>
    public bool ExpandWidth { get; set => Set(ref field, value); }

    public bool ExpandHeight { get; set => Set(ref field, value); }

    public bool Reverse { get; set => Set(ref field, value); }

    /// <summary>
    /// Flexible children do not make the group itself flexible; that takes a LayoutElement on it or
    /// an expanding parent.
    /// </summary>
    private protected override LayoutSize MeasureItems(int axis) => Total(axis) with { Flexible = 0 };

    private protected override void ArrangeItems(int axis, float room)
    {
        if (axis == mainAxis)
        {
            ArrangeAlong(room);
            return;
        }

        for (var i = 0; i < Items.Count; i++)
        {
            var wish = Wish(Items[i], axis);
            // The minimum wins over the room: with minimum 50 and preferred 120, a room of 100
            // gives 100, but a room of 30 gives 50.
            var size = wish.Flexible > 0 ? room : Math.Max(wish.Min, Math.Min(wish.Preferred, room));
            Place(Items[i], axis, Lead(axis, room - size), size);
        }
    }

    private void ArrangeAlong(float room)
    {
        var total = Total(mainAxis);
        var give = total.Preferred - total.Min;
        // Two children of minimum 50 and preferred 100 with spacing 10 total 110 to 210. A room of
        // 160 gives a squeeze of 0.5, so each gets 75 and nothing is spare.
        var squeeze = give > 0 ? Math.Clamp((total.Preferred - room) / give, 0, 1) : 0;
        var spare = room - (total.Preferred - give * squeeze);
        var share = total.Flexible > 0 ? Math.Max(spare, 0) / total.Flexible : 0;
        // Flexible children use up positive spare room, which leaves no lead. Below the total
        // minimum the spare is negative, and the children overflow according to Alignment.
        var offset = Lead(mainAxis, spare - share * total.Flexible);
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[Reverse ? Items.Count - 1 - i : i];
            var wish = Wish(item, mainAxis);
            var size = float.Lerp(wish.Preferred, wish.Min, squeeze) + wish.Flexible * share;
            Place(item, mainAxis, offset, size);
            offset += size + Spacing;
        }
    }

    private LayoutSize Total(int axis)
    {
        var gaps = axis == mainAxis ? Spacing * Math.Max(Items.Count - 1, 0) : 0;
        var total = new LayoutSize(gaps, gaps);
        for (var i = 0; i < Items.Count; i++)
        {
            var wish = Wish(Items[i], axis);
            total = axis == mainAxis
                ? new LayoutSize(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Flexible + wish.Flexible)
                : new LayoutSize(Math.Max(total.Min, wish.Min), Math.Max(total.Preferred, wish.Preferred));
        }

        return total;
    }

    private LayoutSize Wish(RectTransform item, int axis)
    {
        var wish = CanvasLayout.Measure(item, axis);
        // Expanding gives a share of 1 only to children without one, so a child with Flexible 2
        // still gets twice as much.
        return wish.Flexible == 0 && (axis == 0 ? ExpandWidth : ExpandHeight) ? wish with { Flexible = 1 } : wish;
    }
}
