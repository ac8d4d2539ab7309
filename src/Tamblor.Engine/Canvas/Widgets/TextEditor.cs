using System.Globalization;

namespace Tamblor.Engine;

/// <summary>One line of text being edited, with its caret and selection. It steps over whole characters, never half of one.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; the caret is the other.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Replace(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool selecting)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Anchor = selecting ? Anchor : Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Types over the selection, as much as a limit above 0 leaves room for.</summary>
    public void Insert(string typed, int limit)
    {
        var room = limit > 0 ? Math.Max(limit - (Text.Length - Selection.Length), 0) : int.MaxValue;
        if (typed.Length > room)
        {
            typed = typed[..(room > 0 && char.IsHighSurrogate(typed[room - 1]) ? room - 1 : room)];
        }

        var caret = SelectionStart + typed.Length;
        Text = Text[..SelectionStart] + typed + Text[SelectionEnd..];
        MoveTo(caret, selecting: false);
    }

    /// <summary>Deletes the selection or, without one, everything between the caret and an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
        {
            MoveTo(index, selecting: true);
        }

        Insert("", 0);
    }

    public int Before(bool byWord) => byWord
        ? Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public int After(bool byWord)
    {
        var rest = Text.AsSpan(Caret);
        if (!byWord)
        {
            return Caret + StringInfo.GetNextTextElementLength(rest);
        }

        return rest.IndexOf(' ') is >= 0 and var space ? Text.Length - rest[space..].TrimStart(' ').Length : Text.Length;
    }
}
