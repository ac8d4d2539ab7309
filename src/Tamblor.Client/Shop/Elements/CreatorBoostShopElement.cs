/*
 * Swaps between two faces, front when no creator is supported and back when one is, with Show as
 * the one place that picks the face. OnDisplay feeds it the element's code first; after that the
 * buttons only send requests, and the face changes when the lobby's answer reaches OnSet or
 * OnRemove with OK. The answers are subscribed to on creation and dropped on destruction, so both
 * lists must name the same handlers.
 */
namespace Tamblor.Client.Shop;

/// <summary>The creator whom the player supports with their purchases, and the way to name another or stop.</summary>
public sealed class CreatorBoostShopElement : ShopElementUI
{
    public required SceneObject front;
    public required SceneObject back;
    public required SmartText creatorCodeText;
    public required SmartButton connectButton;
    public required SmartButton changeButton;
    public required SmartButton stopButton;
    public required SmartButton elementButton;

    /// <summary>
    /// Written by Show and read at click time, so a click on the block itself asks for a code only
    /// while no creator is set.
    /// </summary>
    private bool supporting;

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        if (shopElement is not CreatorBoostElement boost)
        {
            throw new InvalidOperationException($"Displaying CreatorBoost for {shopElement.type}");
        }

        Show(boost.creatorCode);
    }

    protected override void WhenCreated()
    {
        connectButton.onClick += EnterCode;
        changeButton.onClick += EnterCode;
        stopButton.onClick += () => LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.RemoveCreatorBoost));
        elementButton.onClick += () =>
        {
            if (!supporting)
            {
                EnterCode();
            }
        };
        LobbyConnection.Sub<SetCreatorBoostDao>(LobbyProtocol.SetCreatorBoost, OnSet);
        LobbyConnection.Sub<RemoveCreatorBoostDao>(LobbyProtocol.RemoveCreatorBoost, OnRemove);
    }

    protected override void WhenDestroyed()
    {
        LobbyConnection.UnSub<SetCreatorBoostDao>(LobbyProtocol.SetCreatorBoost, OnSet);
        LobbyConnection.UnSub<RemoveCreatorBoostDao>(LobbyProtocol.RemoveCreatorBoost, OnRemove);
    }

    /// <summary>
    /// Nothing is sent here: the event carries a callback, and the request leaves once that is
    /// called with a code.
    /// </summary>
    private static void EnterCode() => GlobalEvents.Fire<Action<string>>(
        EventConstants.CreatorCode.ENTER, code => LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.SetCreatorBoost).With(code)));

    private void Show(string code)
    {
        // A null, empty or blank code means no creator, which is how OnRemove clears the card with
        // "".
        supporting = !string.IsNullOrWhiteSpace(code);
        creatorCodeText.Text = supporting ? code.ToUpperInvariant() : "";
        back.SetActive(supporting);
        front.SetActive(!supporting);
    }

    private void OnSet(SetCreatorBoostDao dao)
    {
        if (dao.ResponseCode == LobbyResponseCode.OK)
        {
            Show(dao.CreatorCode);
            return;
        }

        // A refused code leaves the face as it was; only NotFound is reported as an invalid code.
        Notice.Show((dao.ResponseCode == LobbyResponseCode.NotFound ? "creator-code-invalid" : "creator-code-fail").ToLsTag());
    }

    private void OnRemove(RemoveCreatorBoostDao dao)
    {
        if (dao.ResponseCode == LobbyResponseCode.OK)
        {
            Show("");
        }
        else
        {
            Notice.Show("creator-code-fail-boost".ToLsTag());
        }
    }
}
