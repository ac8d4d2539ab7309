namespace Tamblor.Common.Runes.Items;

/// <summary>An item that stands for a rune.</summary>
public interface IRuneItem
{
    Rune Rune { get; }
}
