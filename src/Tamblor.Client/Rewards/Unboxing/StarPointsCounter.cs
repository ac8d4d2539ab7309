namespace Tamblor.Client.Rewards;

/// <summary>Keeps a star-points counter at the balance before a haul's salvages, which then fly in one by one.</summary>
public static class StarPointsCounter
{
    public static void LowerBySalvages(ResourceHolderElement counter, IEnumerable<Item> items)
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
