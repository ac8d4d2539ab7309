using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The counters along the top of the reward view, to which won coins, gems and experience fly. They are lowered by whatever a new
/// list brings, so that they climb back to the balance as the gains land. The session may take in the list before or after it is
/// shown, so a counter always shows its balance less what is still to land, and never counts a gain twice.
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
        coinsElement.SetBalance(session.Coins);
        gemsElement.SetBalance(session.Gems);
    }

    /// <summary>A new list replaces whatever the last one still had to land.</summary>
    public void PreHandleItems(IEnumerable<Item> items)
    {
        coinsElement.ForgetFlights();
        gemsElement.ForgetFlights();
        HoldBack(items);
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

    private void HoldBack(IEnumerable<Item> items)
    {
        foreach (var item in items)
        {
            switch (item.type)
            {
                case ItemType.Chest:
                    var box = item as ChestItem
                        ?? throw new InvalidOperationException("PREHANDLE ITEMS BUT ITEM TYPE CHEST IS NOT CHEST ITEM");
                    HoldBack(box.contents);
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
}
