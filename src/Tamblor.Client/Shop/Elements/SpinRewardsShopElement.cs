using System.Globalization;
using Tamblor.Client.Rewards;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Shop;

/// <summary>The shop's block of the daily spin: how many are left, when the next is due, and the wheel of what it can win.</summary>
public sealed class SpinRewardsShopElement : ShopElementUI
{
    private const float RefreshSeconds = 1;
    private const int ShuffleKeyRange = 99999;
    private const string ResourceCard = "summary-element-resource";

    public required SmartButton elementButton;
    public required SmartButton triggerButton;
    public required RemainingTimeElement cooldownTime;
    public required SmartText topText;
    public required SmartText bottomText;
    public required SmartText buttonText;
    public required SceneObject availableGroup;
    public required SceneObject unavailableGroup;
    public required SceneObject unavailableText;
    public required Spinner spinner;

    /// <summary>The parts of the block's look that show whether a spin can be taken now.</summary>
    public BoolSpriteSwitcher[] availableSwitchers = [];

    /// <summary>How long the reel takes to carry one card past the marker.</summary>
    public float spinDurationPerCard = 1.5f;

    private readonly List<SummaryElement> cards = [];
    private SummaryElementPool? cardPool;
    private IUserSessionData? session;
    private Sprite[] halfBodies = [];
    private SpinRewardData data;
    private bool dataReceived;
    private float lastUpdate;

    public IReadOnlyList<SummaryElement> Cards => cards;

    private SummaryElementPool CardPool => cardPool ??= new SummaryElementPool(() => spinner.RectTransform);

    /// <summary>
    /// The reward card that shows a prize of the reel: each kind on the card the reward screens give it, but a character to be
    /// drawn on the shop's card with its flipping faces, and every kind that the reel does not name on the resource card.
    /// </summary>
    public static string GetCardId(Item item) => item.type switch
    {
        _ when item.IsResource() => ResourceCard,
        ItemType.RandomAnimal or ItemType.AnimalPack or ItemType.SalvagedAnimal => "summary-element-animal-pack",
        ItemType.Animal or ItemType.Emoji or ItemType.Feature or ItemType.Experience or ItemType.CosmeticSet or ItemType.Cosmetic
            or ItemType.Rune or ItemType.SalvagedRune or ItemType.RunePack => SpinRewardScreen.GetTemplateId(item),
        _ => ResourceCard,
    };

    public void UpdateData(SpinRewardData spinData)
    {
        data = spinData;
        dataReceived = true;
        DataStep();
        UpdateVisuals();
    }

    /// <summary>Lays what the spin can win along its reel, each prize drawn once as it might come, in a shuffled order.</summary>
    public void UpdateDropPool(DropPoolItem[] drops)
    {
        spinner.Stop();
        foreach (var card in cards)
        {
            CardPool.Despawn(card);
        }

        cards.Clear();
        var user = session ?? UserSession.GetCurrent();
        foreach (var drop in drops)
        {
            // Drawing a sample sets its amount, so each is drawn from a copy and the pool stays as it came.
            var item = (drop with { item = drop.item.Copy() }).HandleDropPoolItem(user);
            var id = GetCardId(item);
            GameLog.Info(string.Format(CultureInfo.InvariantCulture, "ITEM IS {0}", item.type));
            var card = CardPool.Spawn(id) ?? throw new KeyNotFoundException("MISSING " + id);
            card.RectTransform.LocalScale = Vector3.One;
            card.SetSession(user);
            card.Display(item);
            if (card is AnimalPackSummaryElement pack)
            {
                pack.SetSprites(halfBodies);
            }

            cards.Add(card);
        }

        spinner.Setup(cards.Select(card => (Key: Random.Shared.Next(0, ShuffleKeyRange), card.RectTransform))
            .OrderBy(entry => entry.Key).Select(entry => entry.RectTransform).ToList());
        spinner.SetPosition(0);
        if (SceneObject.ActiveInHierarchy)
        {
            Spin();
        }
    }

    protected override void WhenCreated()
    {
        elementButton.onClick += View.Open<PreAdPopup>;
        triggerButton.onClick += View.Open<PreAdPopup>;
        SceneObject.SetActive(Ads.IsInitialized);
    }

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData userSession, bool isDadevOzoru)
    {
        session = userSession;
        halfBodies = userSession.Domain<UserBoxGeneratorDomain>().GetDroppableHalfBodySprites();
        data = GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA);
        DataStep();
        UpdateVisuals();
    }

    protected override void WhenEnabled() => Spin();

    protected override void WhenDisabled() => spinner.Stop();

    protected override void EachFrame()
    {
        if (Time.Now - lastUpdate >= RefreshSeconds)
        {
            UpdateVisuals();
        }
    }

    // One full turn, then another, for as long as the block is on screen.
    private void Spin()
    {
        if (cards.Count > 0)
        {
            spinner.SpinFullRotation(spinDurationPerCard * cards.Count, Spin);
        }
    }

    private void DataStep()
    {
        cooldownTime.OnExpired = data.remainingClaims == 0 || !data.CanClaim() ? Refetch : null;
        cooldownTime.SetTime(data.nextClaimTime, "");
    }

    private void Refetch()
    {
        cooldownTime.OnExpired = null;
        LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
    }

    private void UpdateVisuals()
    {
        lastUpdate = Time.Now;
        if (!dataReceived)
        {
            LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
            return;
        }

        var ok = data.CanClaim();
        var ads = Ads.CanDisplayRewarded();
        foreach (var switcher in availableSwitchers)
        {
            switcher.Set(ok);
        }

        topText.LocalizedText = "spin-rewards-top-ads".ToLsTag();
        bottomText.LocalizedText = (ok && ads ? "spin-rewards-bottom-unclaimed" : ok ? "spin-rewards-ads-unavailable"
            : "spin-rewards-bottom-claimed").ToLsTag();
        availableGroup.SetActive(ok && ads);
        unavailableText.SetActive(ok && !ads);
        unavailableGroup.SetActive(!ok);
        buttonText.LocalizedText = "spin-rewards-claim-button".ToLsTag().LocalizeVariables(data.remainingClaims, data.maxClaims);
    }
}
