namespace Tamblor.Client.Shop;

/// <summary>
/// The card of the welcome offer. It holds no price of its own: a click asks the lobby for the offer under its key, and the
/// offer's popup, which shows what the answer brings, sells it. A second click waits for the first answer.
/// </summary>
public sealed class WelcomePackProduct : CanvasBehaviour
{
    public required SmartText headerText;
    public required SmartText topText;
    public required SmartText middleText;
    public required SmartText bottomText;
    public required SmartText valueText;
    public required List<RaritySwitcher> raritySwitchers;
    public required RemainingTimeElement timer;
    public required Graphic darkening;
    public required SceneObject loading;
    public required SmartButton button;

    /// <summary>The template that the stand-in's welcome offer names; a catalogue may name another.</summary>
    public const string TemplateKey = "shop-product-welcome-pack";

    private const float DarkeningAlpha = 0.7f;
    private const float DarkeningSeconds = 0.3f;

    private string adKey = "";
    private bool requesting;
    private Tween? fade;

    public bool IsRequesting => requesting;

    public void Display(string key, string header, string top, string middle, string bottom, string value, Rarity rarity, DateTime expireTime)
    {
        adKey = key;
        headerText.LocalizedText = header.ToLsTag();
        topText.LocalizedText = top.ToLsTag();
        middleText.LocalizedText = middle.ToLsTag();
        bottomText.LocalizedText = bottom.ToLsTag();
        valueText.LocalizedText = value;
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        timer.SetTime(expireTime, "");
    }

    protected override void WhenCreated() => LobbyConnection.Sub<OfferAdDAO>(LobbyProtocol.OfferAds, OnAnswer);

    protected override void WhenEnabled() => button.onClick += OnClick;

    protected override void WhenDisabled() => button.onClick -= OnClick;

    protected override void WhenDestroyed()
    {
        LobbyConnection.UnSub<OfferAdDAO>(LobbyProtocol.OfferAds, OnAnswer);
        fade?.Cancel();
    }

    private void OnClick()
    {
        if (requesting)
        {
            return;
        }

        requesting = true;
        fade = Tween.Alpha(darkening, 0, DarkeningAlpha, DarkeningSeconds);
        loading.SetActive(true);
        LobbyConnection.Send(PacketFactory.AdOffers.SendAdOfferPlacement(adKey));
    }

    // The offer's own popup shows the answer; the card only stops waiting.
    private void OnAnswer(OfferAdDAO dao)
    {
        if (!requesting)
        {
            return;
        }

        requesting = false;
        fade?.Cancel();
        loading.SetActive(false);
        darkening.Color = darkening.Color.WithAlpha(0);
    }
}
