/*
 * Draws one character with its rarity, archetype, ability and price, and sends the purchase to the
 * lobby. SetPrices and SetDroppableAnimals only store their values, so they must be called before
 * Display, which reads them and does not run again by itself. The ability icon arrives later
 * through a callback, while the rest is set at once. Buying sends a packet and closes the popup
 * without waiting for the answer.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Shop;

/// <summary>Offers a character that the player does not own, at the price of its rarity.</summary>
public sealed class BuyAnimalPopupView : Popup
{
    public required AnimalRenderer render;
    public required SmartText nameText;
    public required SmartText descriptionText;
    public required SmartText unlockConditionText;
    public required SmartText rarityText;
    public required SmartText abilityText;
    public required PriceButton buyButton;
    public required SmartButton infoButton;
    public required List<RaritySpriteSwitcher> raritySwitchers;
    public required Image archetypeImage;
    public required Image abilityIcon;
    public required SmartText archetypeText;
    public required SceneObject unlockConditionHolder;

    private Animal animal;
    private IUserSessionData? userSession;
    private AnimalPriceData animalPrices = new();
    /// <summary>
    /// Empty until it is set, and with an empty list Display offers no character for sale.
    /// </summary>
    private Animal[] droppableAnimals = [];
    private AddressablesToken<Sprite>? abilityIconTracker;

    public Animal Animal => animal;

    public void SetPrices(AnimalPriceData prices) => animalPrices = prices;

    public void SetDroppableAnimals(Animal[] animals) => droppableAnimals = animals;

    public void SetSession(IUserSessionData session) => userSession = session;

    public void Display(Animal newAnimal)
    {
        animal = newAnimal;
        // Falls back to the current session when SetSession has not been called.
        var catalog = (userSession ?? UserSession.GetCurrent()).Domain<AnimalCatalogDomain>();
        var droppable = droppableAnimals.Contains(animal);
        unlockConditionHolder.SetActive(!droppable);
        nameText.LocalizedText = animal.LocalizedName();
        descriptionText.LocalizedText = animal.LocalizedDescription();
        unlockConditionText.LocalizedText = animal.LocalizedUnlockCondition();
        abilityText.LocalizedText = animal.LocalizedAbilityName();
        var rarity = catalog.GetRarity(animal);
        rarityText.LocalizedText = rarity.GetLocalized().Tag("color", "#" + rarity.GetColorHexCode());
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        var archetype = catalog.GetArchetype(animal);
        archetypeImage.Sprite = SpriteDatabase.GetSprite(archetype.TypeKey());
        archetypeText.LocalizedText = archetype.TypeKey().ToLsTag();
        Load(AnimalDatabase.GetAbilityIcon, abilityIcon, token => abilityIconTracker = Swap(abilityIconTracker, token));
        render.Set(Loadout.Default, animal);

        // A character that cannot be had for its rarity's price is not offered at a price that belongs to another.
        var price = droppable ? animalPrices.prices.GetValueOrDefault(rarity) : null;
        buyButton.SceneObject.SetActive(price is not null);
        if (price is not null)
        {
            buyButton.SetPrice(price);
        }
    }

    protected override void WhenCreated()
    {
        buyButton.onClick += OnBuy;
        // The lambda reads the field when clicked, so it opens the stats of the character on
        // display at that time.
        infoButton.onClick += () => AnimalStat.Show(new UserAnimalData(animal), shouldShowUpgrade: false);
    }

    protected override void WhenDestroyed()
    {
        abilityIconTracker?.Dispose();
    }

    /// <summary>
    /// Disposes the handle held so far, if there is one, and returns the new one for the field to
    /// keep.
    /// </summary>
    private static AddressablesToken<Sprite> Swap(AddressablesToken<Sprite>? old, AddressablesToken<Sprite> fresh)
    {
        old?.Dispose();
        return fresh;
    }

    private void Load(Action<Animal, Action<AddressablesToken<Sprite>>> request, Image target, Action<AddressablesToken<Sprite>> keep)
    {
        // Remembers which character the icon was requested for, since the field may change before
        // the callback runs.
        var asked = animal;
        request(asked, token =>
        {
            keep(token);
            // If A is displayed and then B, an icon of A that comes late is not drawn over B. A
            // destroyed popup's image is not touched either.
            if (this.IsAlive() && asked == animal)
            {
                target.Sprite = token.item;
            }
        });
    }

    private void OnBuy()
    {
        // A click that arrives once the popup is no longer open sends no purchase.
        if (!IsOpen)
        {
            return;
        }

        LobbyConnection.Send(PacketFactory.Animals.Buy(animal));
        Close();
    }
}
