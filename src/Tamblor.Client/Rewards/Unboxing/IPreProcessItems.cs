namespace Tamblor.Client.Rewards;

/// <summary>A reward screen that must see each new list before any of it is shown.</summary>
public interface IPreProcessItems
{
    void PreProcess(IReadOnlyList<Item> items);
}
