namespace Tamblor.Client.Collection;

/// <summary>A kind of part behind a tab of the inventory.</summary>
public sealed class InventoryTabData(string name, CosmeticType type, Sprite icon, int count = 0) : TabData(name, count)
{
    public Sprite icon = icon;
    public CosmeticType type = type;
}

/// <summary>The inventory's tabs, one a kind of part, in the order of their entries.</summary>
public sealed class InventoryTabList : UIList
{
    public const string Template = "inventory-tab";

    public required List<InventoryTabData> tabDatas;

    public readonly Dictionary<InventoryTabData, InventoryTabElement> elements = [];

    public void Initialize()
    {
        elements.Clear();
        // Each tab goes by its entry's name, so that it can be told from the others in the scene.
        Display<InventoryTabData, InventoryTabElement>(Template, tabDatas, tab => elements[tab.currentData!] = tab);
        foreach (var (data, tab) in elements)
        {
            tab.SceneObject.Name = data.name;
        }
    }

    public void SetHighlight(CosmeticType type)
    {
        foreach (var (data, tab) in elements)
        {
            tab.highlight.SetActive(data.type == type);
        }
    }

    public void UpdateNotificationCount(CosmeticType type, int count)
    {
        foreach (var (data, tab) in elements.Where(entry => entry.Key.type == type))
        {
            tab.notification.Display(count);
        }
    }
}
