/*
 * Applies grants and spending to the local copy of the user's balances, characters, passes and
 * trophies. AddItems and AddSingleItem pass each item to Grant, which picks the effect by item
 * type and may come back to AddItems for a chest's contents. Tokens run through TakeTokens,
 * whether added or set, so that progress towards free chests moves with them. Changes are followed
 * by global events, and AddItems suspends the parameterless ones while its loop runs. AnimalData
 * must already be filled by the login, since GrantAnimal throws for a character without a record.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

// Mirroring what the lobby has granted or spent.
public sealed partial class UserSession
{
    public const int TokensPerFreeChest = 200;

    /// <summary>However many items there are, each kind of change is announced once.</summary>
    public void AddItems(IEnumerable<Item> items)
    {
        // Paired with the finally block, so that an item that throws cannot leave events suspended
        // for the rest of the program. Items granted before the failure stay granted, and the
        // exception skips the event at the end.
        GlobalEvents.SuspendParameterlessEvents();
        try
        {
            foreach (var item in items)
            {
                Grant(item);
            }
        }
        finally
        {
            GlobalEvents.ResumeParameterlessEvents();
        }

        GlobalEvents.Fire(EventConstants.User.UPDATED_ITEMS);
    }

    public void AddSingleItem(Item item)
    {
        // Nothing is suspended here, so the events of the item's own kind go out before the
        // general one.
        Grant(item);
        GlobalEvents.Fire(EventConstants.User.UPDATED_ITEMS);
    }

    /// <summary>Sets a balance that the lobby has reported. Star points and the other kinds are not set this way.</summary>
    public void SetResource(ItemType type, int amount)
    {
        switch (type)
        {
            case ItemType.Coins:
                Coins = amount;
                break;
            case ItemType.Gems:
                Gems = amount;
                break;
            case ItemType.TokenDoublers:
                TokenDoublers = amount;
                break;
            case ItemType.Tokens:
                // The lobby reports a total, but free chest progress needs the difference. With
                // 150 tokens held and 400 reported, 250 are taken in. Calling TakeTokens directly
                // leaves out the token event of AddTokens, and the two events below announce the
                // change.
                TakeTokens(amount - Tokens);
                break;
        }

        GlobalEvents.Fire(EventConstants.User.UPDATED_INVENTORY_RESOURCES);
        GlobalEvents.Fire(EventConstants.User.UPDATED_ITEMS);
    }

    /// <summary>A balance that has hit the ceiling of its type is not to be trusted, and pays for nothing.</summary>
    public bool HasEnough(ItemType type, int amount) => GetBalance(type) is { } balance and not int.MaxValue && balance >= amount;

    /// <summary>
    /// Maps a price's currency to the item type that holds its balance. A currency without a
    /// mapping counts as not affordable.
    /// </summary>
    public bool HasEnough(CurrencyType type, int amount) => type switch
    {
        CurrencyType.Coins => HasEnough(ItemType.Coins, amount),
        CurrencyType.Gems => HasEnough(ItemType.Gems, amount),
        CurrencyType.StarPoints => HasEnough(ItemType.StarPoints, amount),
        _ => false,
    };

    public void AddTrophies(Animal animal, int amount)
    {
        if (AnimalData.TryGetValue(animal, out var data))
        {
            // Saturating keeps a loss from wrapping around to a huge number: 5 trophies and a
            // change of -8 give 0.
            SetTrophies(animal, uint.CreateSaturating(data.trophies + amount));
        }
    }

    public void SetTrophies(Animal animal, uint totalTrophies)
    {
        // A character without a record is ignored, and no event is fired.
        if (!AnimalData.TryGetValue(animal, out var data))
        {
            return;
        }

        data.trophies = totalTrophies;
        AnimalData[animal] = data;
        // The peak can rise but not fall. It is compared after the new count is stored, so that
        // the total read here is the current one.
        HighestTrophies = Math.Max(HighestTrophies, TotalTrophies);
        // The party holds its own copy of the character's trophies and level, which would go stale
        // without this. It is touched only if the local member has this very character selected.
        if (PartySession.LocalMember is var member && member.animal == animal)
        {
            GameLog.Error($"<color=lime>SETTING THE TROPHIES {data.trophies} to the local party member</color>");
            (member.animalTrophies, member.animalLevel) = (data.trophies, data.level);
        }

        GlobalEvents.Fire(EventConstants.User.UPDATED);
        GlobalEvents.Fire(EventConstants.User.UPDATED_TROPHIES);
    }

    /// <summary>
    /// Stops at zero: taking 5 keys from 3 leaves 0.
    /// </summary>
    public void DecrementPreviousSeasonKeys(int amount) => PreviousProgress.keys = ushort.CreateSaturating(PreviousProgress.keys - amount);

    /// <summary>
    /// Both values are written before the event, so a listener does not see new keys beside an old
    /// tier.
    /// </summary>
    public void SetZephorPassProgress(ushort keys, byte tier)
    {
        (CurrentProgress.keys, CurrentProgress.currentTier) = (keys, tier);
        GlobalEvents.Fire(EventConstants.User.UPDATED);
    }

    public void ClaimFreeChest(ChestItem chest)
    {
        // The count stays at zero if it is already there, and the contents are granted all the
        // same, because the lobby has approved the claim.
        FreeChests = ushort.CreateSaturating(FreeChests - 1);
        AddItems(chest.contents);
    }

    /// <summary>
    /// Adds the token event to what TakeTokens does.
    /// </summary>
    protected override void AddTokens(int amount)
    {
        TakeTokens(amount);
        GlobalEvents.Fire(EventConstants.User.UPDATED_INVENTORY_TOKENS);
    }

    /// <summary>Tokens fill the pass and, every 200 of them, earn a free chest.</summary>
    private void TakeTokens(int amount)
    {
        // Must name the base method: the override calls TakeTokens, so a plain AddTokens would
        // recurse without end.
        base.AddTokens(amount);
        // One pass per chest earned, with the remainder carried over. From 150 collected, 300 more
        // make 450, which gives two chests and leaves 50.
        for (FreeChestsKeyProgression += amount; FreeChestsKeyProgression >= TokensPerFreeChest; FreeChests++)
        {
            FreeChestsKeyProgression -= TokensPerFreeChest;
        }
    }

    /// <summary>
    /// Null means that the type has no balance here, which HasEnough treats as unaffordable even
    /// for an amount of zero.
    /// </summary>
    private int? GetBalance(ItemType type) => type switch
    {
        ItemType.Coins => Coins,
        ItemType.Gems => Gems,
        ItemType.Tokens => Tokens,
        ItemType.TokenDoublers => TokenDoublers,
        ItemType.StarPoints => DadevOzoru,
        _ => null,
    };

    private void Grant(Item item)
    {
        switch (item.type)
        {
            case ItemType.Animal or ItemType.AnimalPack:
                GrantAnimal(Expect<IAnimalItem>(item));
                break;
            case ItemType.Chest:
                // Goes back through AddItems, so a chest inside a chest is opened as well.
                AddItems(Expect<ChestItem>(item).contents);
                break;
            case ItemType.Feature:
                GrantFeature((byte)Expect<FeatureItem>(item).feature);
                break;
            case ItemType.NoAds:
                this.Domain<UserAdDomain>().NoAds = true;
                break;
            case ItemType.BonusEnergy:
                HasBonusEnergy = true;
                break;
            case ItemType.Rune or ItemType.RunePack:
                this.Domain<UserRunesDomain>().AddOwnedRune(Expect<IRuneItem>(item).Rune);
                break;
            case ItemType.SalvagedAnimal:
                // Salvaged items pay out currency in place of the item. The general items event is
                // switched off because AddItems or AddSingleItem fires it once the grant is done.
                AddResource(ItemType.StarPoints, (int)Expect<SalvagedAnimalItem>(item).dadevOzoruReward, fireUpdatedItems: false);
                break;
            case ItemType.SalvagedRune:
                AddResource(ItemType.StarPoints, (int)Expect<SalvagedRuneItem>(item).dadevOzoruReward, fireUpdatedItems: false);
                break;
            case ItemType.SalvagedCosmeticPart:
                AddResource(ItemType.Coins, Expect<SalvagedCosmeticPartItem>(item).Amount, fireUpdatedItems: false);
                break;
            case ItemType.ZephorPass:
                GrantPass(Expect<ZephorPassItem>(item));
                break;
            case ItemType.ZephorPassTier:
                CurrentProgress.currentTier += (byte)Expect<ZephorPassTierItem>(item).quantity;
                GlobalEvents.Fire(EventConstants.ZephorPass.UPGRADED);
                break;
            default:
                GrantBasicItem(item);
                break;
        }
    }

    private void GrantAnimal(IAnimalItem item)
    {
        // The login creates a record for every character, so a missing one is treated as an error
        // here, whereas the trophy methods ignore it.
        if (!AnimalData.TryGetValue(item.Animal, out var data))
        {
            throw new KeyNotFoundException("Trying to reward player but item Animal is not found in AnimalData");
        }

        // A repeated character can raise the star quality but not lower it: owning 3 and receiving
        // 2 keeps 3. A first grant replaces the placeholder record with a fresh one.
        if (data.isOwned)
        {
            data.starQuality = Math.Max(data.starQuality, item.StarQuality);
        }
        else
        {
            data = new UserAnimalData(item.Animal) { isOwned = true, starQuality = item.StarQuality };
        }

        AnimalData[item.Animal] = data;
        GlobalEvents.Fire(EventConstants.User.UPDATED_INVENTORY_ANIMALS);
    }

    private void GrantFeature(byte feature)
    {
        // Features is a list, so this check is what keeps a repeated grant from adding a
        // duplicate.
        if (!Features.Contains(feature))
        {
            Features.Add(feature);
        }
    }

    private void GrantPass(ZephorPassItem item)
    {
        // The id comes from the current season, not from the item, so CurrentZephorPass must be up
        // to date before a pass is granted.
        ZephorPasses.Add(CurrentZephorPass.id);
        CurrentProgress.currentTier += item.tierIncrease;
        GlobalEvents.Fire(EventConstants.ZephorPass.UPDATE);
        // Gives at once what FillDomains works out at the next login from an active, owned pass.
        this.Domain<UserAdDomain>().NoAds = true;
        Notice.Show("zephor-pass-you-now-own".ToLsTag());
        Audio.Play("reward_summary");
    }
}
