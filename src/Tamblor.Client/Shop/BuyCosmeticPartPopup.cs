/*
 * Shows a cosmetic part with its rarity, picture, slot icon and price, and asks the lobby for it
 * when the button is pressed. Display has to come first, because it stores the id and type that
 * OnBuyButton later puts into the packet. The price is only shown: the packet names the part and
 * carries no amount.
 */
namespace Tamblor.Client.Shop;

/// <summary>Offers one cosmetic part that the player does not own.</summary>
public sealed class BuyCosmeticPartPopup : Popup
{
    public required List<RaritySpriteSwitcher> raritySwitchers;
    public required Image cosmeticIcon;
    public required Image cornerIcon;
    public required SmartButton buyButton;
    public required SmartText priceText;
    public required SmartText headerText;
    public required SmartText promptText;
    public required Sprite hat;
    public required Sprite outfit;
    public required Sprite weapon;
    public required Sprite bomb;

    /// <summary>The price that the template shows before a part is offered.</summary>
    public IPrice? currentPrice;

    private ushort currentId;
    private CosmeticType currentType;
    private IUserSessionData? userSession;

    public (ushort Id, CosmeticType Type) Part => (currentId, currentType);

    public void Display(IUserSessionData session, ushort id, CosmeticType type, Rarity rarity, IPrice price)
    {
        (userSession, currentId, currentType) = (session, id, type);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        cosmeticIcon.Sprite = CosmeticThumbnailDatabase.Get(id, type);

        if (CosmeticSetDatabase.TryGet(id, out var set))
        {
            headerText.LocalizedText = set.setName;
        }

        promptText.LocalizedText = "buy-cosmetic-part-prompt".ToLsTag().LocalizeVariables(rarity.GetColor().ToHex(withAlpha: true), rarity.GetLocalized().ToLocalized());
        priceText.LocalizedText = price.GetDisplayText();
        // Outfit, hat and weapon are matched by name and the rest falls to the bomb icon, so a
        // newly added slot would show as a bomb until it gets an arm here.
        cornerIcon.Sprite = type switch
        {
            CosmeticType.Outfit => outfit,
            CosmeticType.Hat => hat,
            CosmeticType.Weapon => weapon,
            _ => bomb,
        };
    }

    protected override void WhenCreated() => buyButton.onClick += OnBuyButton;

    public void OnBuyButton()
    {
        // A press while the popup is not open ends here, before the event is fired or the packet
        // sent.
        if (!IsOpen)
        {
            return;
        }

        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        LobbyConnection.Send(PacketFactory.Cosmetics.PurchasePart(currentId, currentType));
        Close();
    }
}
