namespace Tamblor.Content.UI;

/// <summary>The chainable calls that size and place a piece of the kit. A size of 0 means "as large as the content".</summary>
public static class Placement
{
    public static RectTransform Rect(this SceneObject piece) => (RectTransform)piece.Transform;

    /// <summary>Hands out the piece's rectangle from the middle of a declaration.</summary>
    public static SceneObject AsRect(this SceneObject piece, out RectTransform rect) => (rect = piece.Rect()).SceneObject;

    /// <summary>Hands out the first behaviour of a type on or below the piece.</summary>
    public static SceneObject Out<T>(this SceneObject piece, out T behaviour) where T : class
    {
        behaviour = piece.GetInChildren<T>() ?? throw new InvalidOperationException($"\"{piece.Name}\" holds no {typeof(T).Name}.");
        return piece;
    }

    /// <summary>Adjusts the first behaviour of a type on or below the piece.</summary>
    public static SceneObject Tune<T>(this SceneObject piece, Action<T> adjust) where T : class
    {
        piece.Out(out T behaviour);
        adjust(behaviour);
        return piece;
    }

    public static SceneObject Sized(this SceneObject piece, float width, float height = 0)
    {
        piece.Rect().Size = new Vector2(width, height);
        return piece;
    }

    /// <summary>Takes the spare width of its row, or the whole width of its column.</summary>
    public static SceneObject Wide(this SceneObject piece, float share = 1) => piece.Ask(wish => wish.FlexibleWidth = share);

    /// <summary>Takes the spare height of its column, or the whole height of its row.</summary>
    public static SceneObject Tall(this SceneObject piece, float share = 1) => piece.Ask(wish => wish.FlexibleHeight = share);

    public static SceneObject Grow(this SceneObject piece) => piece.Wide().Tall();

    /// <summary>Covers its parent, less a margin, outside any layout.</summary>
    public static SceneObject Fill(this SceneObject piece, Insets margin = default)
    {
        piece.Rect().Stretch(margin);
        return piece.Ask(wish => wish.IgnoreLayout = true);
    }

    /// <summary>
    /// Puts it at a place in its parent, outside any layout. The distances run inward from an edge, and right and up from the middle.
    /// Size it first.
    /// </summary>
    public static SceneObject Pin(this SceneObject piece, Align place, float x = 0, float y = 0)
    {
        var (rect, fraction) = (piece.Rect(), place.ToFraction());
        var size = rect.Size;
        rect.Anchor(place, new Vector2(fraction.X == 1 ? -x : x, fraction.Y == 1 ? -y : y));
        if (size.X == 0 || size.Y == 0)
        {
            piece.With(new ContentSizeFitter { FitWidth = size.X == 0, FitHeight = size.Y == 0 });
        }
        else
        {
            // Whatever is pressed, popped or turned should be so around its middle.
            rect.Pivot = new Vector2(0.5f);
            rect.AnchoredPosition += (rect.Pivot - fraction) * size;
        }

        return piece.Ask(wish => wish.IgnoreLayout = true);
    }

    /// <summary>Runs along one edge of its parent (Top, Bottom, Left or Right) at a thickness, outside any layout.</summary>
    public static SceneObject Dock(this SceneObject piece, Align edge, float thickness, float margin = 0)
    {
        var (rect, fraction) = (piece.Rect(), edge.ToFraction());
        var along = fraction.X == 0.5f ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (fraction * across, fraction * across + along, fraction);
        rect.SizeDelta = across * thickness - along * 2 * margin;
        rect.AnchoredPosition = across * (Vector2.One - 2 * fraction) * margin;
        return piece.Ask(wish => wish.IgnoreLayout = true);
    }

    /// <summary>Sets the room between the children of a row, column, grid or panel.</summary>
    public static SceneObject Gap(this SceneObject group, float gap)
    {
        group.Get<LinearLayout>()?.Spacing = gap;
        group.Get<GridLayout>()?.Spacing = new Vector2(gap);
        return group;
    }

    public static SceneObject Pad(this SceneObject group, Insets padding)
    {
        group.Require<LayoutGroup>().Padding = padding;
        return group;
    }

    public static SceneObject Pad(this SceneObject group, float horizontal, float vertical) => group.Pad(new Insets(horizontal, vertical));

    /// <summary>Aligns a group's children, or a text's lines.</summary>
    public static SceneObject Aligned(this SceneObject piece, Align alignment)
    {
        piece.Get<LayoutGroup>()?.Alignment = alignment;
        piece.Get<Label>()?.Alignment = alignment;
        return piece;
    }

    /// <summary>Colours a text or picture, or gives a box another face.</summary>
    public static SceneObject Tinted(this SceneObject piece, Color color)
    {
        if (piece.Get<RoundedBox>() is { } box)
        {
            (box.Fill, box.FillBottom) = (color, box.FillBottom is null ? null : color.Darker(0.15f));
        }
        else
        {
            piece.Require<Graphic>().Color = color;
        }

        return piece;
    }

    public static SceneObject FontSize(this SceneObject piece, float size) => piece.Tune<Label>(label => label.FontSize = size);

    /// <summary>For text that players write: no tags are read in it, and what does not fit ends in an ellipsis.</summary>
    public static SceneObject Verbatim(this SceneObject piece) =>
        piece.Tune<SmartText>(text => (text.localize, text.RichText, text.Ellipsis) = (false, false, true));

    /// <summary>Lets pointers hit a picture, which they otherwise pass through.</summary>
    public static SceneObject Solid(this SceneObject piece) => piece.Tune<Graphic>(graphic => graphic.RaycastTarget = true);

    private static SceneObject Ask(this SceneObject piece, Action<LayoutElement> wish)
    {
        wish(piece.GetOrAdd<LayoutElement>());
        return piece;
    }
}
