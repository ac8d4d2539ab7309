using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The counters along the top of the reward view, to which won coins, gems and experience fly. They are lowered by whatever a new
/// list brings, which the session already holds, so that they climb back to the balance as the gains land.
/// </summary>
public sealed class SpinRewardFlyResource : Behaviour
{
    public required ResourceHolderElement coinsElement;
    public required ResourceHolderElement gemsElement;
    public required RewardScreenFlyElement[] elements;

    private readonly Dictionary<ItemType, RewardScreenFlyElement> elementsDict = [];

    public void UpdateData(IUserSessionData session) => UpdateResourcesData(session);

    public void UpdateResourcesData(IUserSessionData session)
    {
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "[SRFR] UPDATING SESSION DATA, Coins {0}, Gems {1}", session.Coins,
            session.Gems));
        coinsElement.SetAmount(session.Coins);
        gemsElement.SetAmount(session.Gems);
    }

    public void PreHandleItems(IEnumerable<Item> items)
    {
        foreach (var item in items)
        {
            switch (item.type)
            {
                case ItemType.Chest:
                    var box = item as ChestItem
                        ?? throw new InvalidOperationException("PREHANDLE ITEMS BUT ITEM TYPE CHEST IS NOT CHEST ITEM");
                    PreHandleItems(box.contents);
                    break;
                case ItemType.Coins:
                    coinsElement.AddAmount(-item.quantity);
                    break;
                case ItemType.Gems:
                    gemsElement.AddAmount(-item.quantity);
                    break;
            }
        }
    }

    public void FlyItem(Item item, Vector2 screenOrigin)
    {
        if (!elementsDict.TryGetValue(item.type, out var element))
        {
            throw new KeyNotFoundException($"TRYING TO FLY ITEM TYPE {item.type} BUT CANT FIND ELEMENT");
        }

        element.Fly(screenOrigin, item.quantity);
    }

    protected override void WhenCreated()
    {
        foreach (var element in elements)
        {
            element.ForceHide();
            elementsDict[element.itemType] = element;
        }
    }
}
