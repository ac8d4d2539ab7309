namespace Tamblor.Client.Rewards;

/// <summary>
/// Keeps a star-points counter at the balance before a haul's salvages, which then fly in one by one. A new haul replaces what the
/// last one still had to land, and the counter's balance is set with <see cref="ResourceHolderElement.SetBalance"/>, so that it
/// shows the same however the session's update and the haul fall in time.
/// </summary>
public static class StarPointsCounter
{
    public static void HoldBackSalvages(ResourceHolderElement counter, IEnumerable<Item> items)
    {
        counter.ForgetFlights();
        LowerBySalvages(counter, items);
    }

    private static void LowerBySalvages(ResourceHolderElement counter, IEnumerable<Item> items)
    {
        foreach (var item in items)
        {
            switch (item)
            {
                case SalvagedAnimalItem animal:
                    counter.AddAmount(-(int)animal.dadevOzoruReward);
                    break;
                case SalvagedRuneItem rune:
                    counter.AddAmount(-(int)rune.dadevOzoruReward);
                    break;
                case ChestItem box:
                    LowerBySalvages(counter, box.contents);
                    break;
            }
        }
    }
}
