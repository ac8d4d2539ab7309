using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Engine;

/// <summary>A text. It is measured only when it or its rectangle changes, and is not hit by pointers unless asked to be.</summary>
public class Label : Graphic, ILayoutContent
{
    private const float AutoSizeStep = 0.95f;
    private const int EllipsisCharacter = '…';

    private static readonly Markup Parser = new();

    private readonly TextLayout layout = new();
    private bool isParsed;
    private Vector2? arrangedFor;
    private float? naturalWidth;
    private (float Width, float Height)? wrappedHeight;
    private float shownFontSize;

    public Label() => RaycastTarget = false;

    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    /// <summary>With <see cref="AutoSize"/>, the largest size.</summary>
    public float FontSize { get; set => Reshape(ref field, value); } = 36;

    public FontWeight Weight { get; set => Reshape(ref field, value); } = FontWeight.Black;

    public TextStyle Style { get; set => Set(ref field, value); } = TextStyle.Outlined;

    /// <summary>Slants the letters, which keep their advances.</summary>
    public bool Italic { get; set => Set(ref field, value); }

    public Align Alignment { get; set => Set(ref field, value); } = Align.Center;

    public bool WordWrap { get; set => Reshape(ref field, value); }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    public bool AutoSize { get; set => Reshape(ref field, value); }

    public float MinFontSize { get; set => Reshape(ref field, value); } = 14;

    /// <summary>Ends a text that still does not fit with "…", instead of letting it overflow.</summary>
    public bool Ellipsis { get; set => Reshape(ref field, value); }

    /// <summary>Whether tags are read. Switch it off for anything that players write.</summary>
    public bool RichText { get; set => Reshape(ref field, value); } = true;

    public bool Uppercase { get; set => Reshape(ref field, value); }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => Reshape(ref field, value); } = 1;

    /// <summary>Extra room after each letter, in ems.</summary>
    public float LetterSpacing { get; set => Reshape(ref field, value); }

    /// <summary>The width that it would like: that of its longest line, unwrapped.</summary>
    public float PreferredWidth => naturalWidth ??= MathF.Ceiling(MeasureAt(float.MaxValue).X);

    /// <summary>The height that it needs at its present width.</summary>
    public float PreferredHeight => GetPreferredHeight(RectTransform.Width);

    /// <summary>The font size in use, after <see cref="AutoSize"/>.</summary>
    public float ShownFontSize
    {
        get
        {
            Arrange();
            return shownFontSize;
        }
    }

    public int LineCount => Arrange().Lines.Count;

    /// <summary>The text as it reads on screen, without its tags.</summary>
    public string PlainText => string.Concat(Arrange().Characters.Select(character => char.ConvertFromUtf32(character.Codepoint)));

    /// <summary>Whether the text reaches beyond its rectangle.</summary>
    public bool Overflows
    {
        get
        {
            Arrange();
            return !Fits(RectTransform.Size);
        }
    }

    internal override bool SnapsToPixels => true;

    internal override Rect? Reach => RectTransform.Rect.Union(Block).Grow(FontSize);

    /// <summary>The box of all lines, in the label's own space.</summary>
    private Rect Block
    {
        get
        {
            var (rect, size) = (RectTransform.Rect, Arrange().Size);
            var min = rect.Min + (rect.Size - size) * Alignment.ToFraction();
            return Rect.FromCorners(min, min + size);
        }
    }

    public float GetPreferredHeight(float width)
    {
        width = WrapWidth(width);
        if (wrappedHeight?.Width != width)
        {
            wrappedHeight = (width, MathF.Ceiling(MeasureAt(width).Y));
        }

        return wrappedHeight.Value.Height;
    }

    /// <summary>The id of the link under a screen point, if any.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = RectTransform.ScreenToLocal(screenPoint);
        foreach (var line in Arrange().Lines)
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (CellOf(line, i).Contains(point))
                {
                    return layout.Characters[i].Style.Link;
                }
            }
        }

        return null;
    }

    LayoutSize ILayoutContent.Measure(int axis) => axis == 0
        ? new LayoutSize(WordWrap || AutoSize || Ellipsis ? 0 : PreferredWidth, PreferredWidth)
        : new LayoutSize(AutoSize || Ellipsis ? 0 : PreferredHeight, PreferredHeight);

    /// <summary>The place, without width, of a caret before the character at an index of <see cref="Text"/>.</summary>
    internal Rect CaretAt(int index)
    {
        foreach (var line in Arrange().Lines)
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (layout.Characters[i].SourceIndex >= index)
                {
                    return CellOf(line, i) with { Width = 0 };
                }
            }
        }

        var last = layout.Lines[^1];
        var end = last.End > last.Start ? layout.Placed[last.End - 1] : default;
        return Cell(last, end.X + end.Advance, 0);
    }

    /// <summary>The index of <see cref="Text"/> whose caret is nearest to a point on a one-line text, in the label's own space.</summary>
    internal int IndexAt(float x)
    {
        var line = Arrange().Lines[0];
        for (var i = line.Start; i < line.End; i++)
        {
            if (x < CellOf(line, i).Center.X)
            {
                return layout.Characters[i].SourceIndex;
            }
        }

        return Text.Length;
    }

    /// <summary>Where a line's baseline starts, in the label's own space.</summary>
    internal Vector2 OriginOf(TextLine line)
    {
        var block = Block;
        return new Vector2(block.X + (block.Width - line.Width) * Alignment.ToFraction().X, block.Max.Y - line.Baseline);
    }

    protected override void BuildMesh(GraphicMesh mesh) => new TextPainter(this, Arrange(), mesh).Paint();

    protected override void WhenEnabled() => RectTransform.MarkLayoutDirty();

    private Rect CellOf(TextLine line, int index) => Cell(line, layout.Placed[index].X, layout.Placed[index].Advance);

    private Rect Cell(TextLine line, float x, float width)
    {
        var origin = OriginOf(line);
        return new Rect(origin.X + x, origin.Y - line.FontSize * Font.Descent, width, line.FontSize * Font.LineHeight);
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (Set(ref setting, value))
        {
            (isParsed, arrangedFor, naturalWidth, wrappedHeight) = (false, null, null, null);
            AttachedRect?.MarkLayoutDirty();
        }
    }

    private float WrapWidth(float width) => WordWrap && width > 0 ? width : float.MaxValue;

    private Vector2 MeasureAt(float width)
    {
        Parse();
        Break(FontSize, width);
        arrangedFor = null;
        return layout.Size;
    }

    private void Parse()
    {
        if (!isParsed)
        {
            Parser.Parse(Text, RichText, Uppercase, layout.Characters);
            isParsed = true;
        }
    }

    private void Break(float fontSize, float width) => layout.Arrange(Weight, fontSize, WrapWidth(width), LineSpacing, LetterSpacing);

    private TextLayout Arrange()
    {
        var room = RectTransform.Size;
        if (arrangedFor is { } size && size.Equals(room))
        {
            return layout;
        }

        Parse();
        (arrangedFor, shownFontSize) = (room, FontSize);
        Break(shownFontSize, room.X);
        while (AutoSize && shownFontSize > Math.Max(MinFontSize, 1) && (layout.SplitsWord || !Fits(room)))
        {
            shownFontSize = Math.Max(MathF.Floor(shownFontSize * AutoSizeStep), MinFontSize);
            Break(shownFontSize, room.X);
        }

        if (Ellipsis && !Fits(room))
        {
            Shorten(room);
        }

        return layout;
    }

    // A side of no length sets no limit. One line may overhang a little, since it has empty room above and below its letters.
    private bool Fits(Vector2 room)
    {
        var height = layout.Lines.Count == 1 ? layout.Size.Y / Font.LineHeight : layout.Size.Y;
        return (room.X <= 0 || layout.Size.X <= room.X + TextLayout.Tolerance) && (room.Y <= 0 || height <= room.Y + TextLayout.Tolerance);
    }

    private void Shorten(Vector2 room)
    {
        var characters = layout.Characters;
        isParsed = false;
        while (characters.Count > 1 && !Fits(room))
        {
            characters.RemoveAt(characters.Count - 1);
            characters[^1] = characters[^1] with { Codepoint = EllipsisCharacter, Sprite = null };
            Break(shownFontSize, room.X);
        }
    }
}
