/*
 * Adds a star point counter and its two buttons to the shared lobby header. Set keeps the star
 * points' flag and leaves the other wishes to the base, which in turn calls SetButtonVisibilities,
 * where the flag is joined with the player's progress. Balances come in through UpdateContent,
 * while CounterOf and ReceiverOf tell the base which counter a currency or a flying item belongs
 * to.
 */
using System.Diagnostics.CodeAnalysis;
using Tamblor.Client.Rewards;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>The offline lobby's header, which counts star points beside the coins and gems and leads to what they buy.</summary>
[method: SetsRequiredMembers]
public sealed class HeaderView(
    LobbyHeaderParts parts, ResourceHolderElement dadevOzoruElement, SmartButton dadevOzoruButton, SmartButton dadevOzoruInfoButton)
    : LobbyHeaderView(parts)
{
    private const string MasteryKey = "mastery";

    public ResourceHolderElement dadevOzoruElement = dadevOzoruElement;
    public SmartButton dadevOzoruButton = dadevOzoruButton;
    public SmartButton dadevOzoruInfoButton = dadevOzoruInfoButton;

    private bool shouldShowBb = true;

    public override void SetButtonVisibilities()
    {
        base.SetButtonVisibilities();
        dadevOzoruElement.SceneObject.SetActive(shouldShowBb && ShouldShow(MasteryKey));
    }

    /// <summary>As the online header's, and the star points too.</summary>
    public void Set(
        string windowName, bool showBackButton, bool showHomeButton, bool showChatButton, bool showCurrency, bool showCoins, bool showGems,
        bool showDadevOzoru)
    {
        // Must come before the base's Set, which ends in SetButtonVisibilities and so reads this
        // flag.
        shouldShowBb = showDadevOzoru;
        Set(windowName, showBackButton, showHomeButton, showChatButton, showCurrency, showCoins, showGems);
    }

    public override void UpdateContent(int coins, int gems, int dadevOzoru)
    {
        base.UpdateContent(coins, gems, dadevOzoru);
        dadevOzoruElement.SetBalance(dadevOzoru);
    }

    protected override ResourceHolderElement? CounterOf(CurrencyType type) =>
        type == CurrencyType.StarPoints ? dadevOzoruElement : base.CounterOf(type);

    /// <summary>
    /// Whatever is neither star points nor gems goes to the coins, so FlyItem finds a receiver for
    /// any item here, where the base skips the types it doesn't know.
    /// </summary>
    protected override ResourceHolderElement? ReceiverOf(ItemType type) => type switch
    {
        ItemType.StarPoints => dadevOzoruElement,
        ItemType.Gems => gemsElement,
        _ => coinsElement,
    };

    protected override void WhenCreated()
    {
        // The base wires the coin and gem buttons, which would do nothing without this call.
        base.WhenCreated();
        dadevOzoruButton.onClick += () => GlobalEvents.Fire(EventConstants.Shop.SHOW_RAZUD_BUCKS);
        dadevOzoruInfoButton.onClick += DadevOzoruMasteryPopupComponent.OpenOnInfo;
    }
}
