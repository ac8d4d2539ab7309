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

    public override void UpdateContent(IUserSessionData session)
    {
        base.UpdateContent(session);
        dadevOzoruElement.SetBalance(session.DadevOzoru);
    }

    // The main screen shows the star points too.
    protected override void Remember(View? menu) => shouldShowBb = menu?.ShowDadevOzoru ?? true;

    protected override ResourceHolderElement? CounterOf(CurrencyType type) =>
        type == CurrencyType.StarPoints ? dadevOzoruElement : base.CounterOf(type);

    protected override ResourceHolderElement? ReceiverOf(ItemType type) => type switch
    {
        ItemType.StarPoints => dadevOzoruElement,
        ItemType.Gems => gemsElement,
        _ => coinsElement,
    };

    protected override void WhenCreated()
    {
        base.WhenCreated();
        dadevOzoruButton.onClick += () => GlobalEvents.Fire(EventConstants.Shop.SHOW_RAZUD_BUCKS);
        dadevOzoruInfoButton.onClick += DadevOzoruMasteryPopupComponent.OpenOnInfo;
    }
}
