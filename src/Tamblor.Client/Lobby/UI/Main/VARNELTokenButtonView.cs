using Tamblor.Client.Rewards;

namespace Tamblor.Client.Lobby;

/// <summary>Tokens on their way from a screen point to the token button.</summary>
public readonly record struct FlyTokensData(int amount, Vector2 position, float delay);

/// <summary>The corner with the two things that tokens fill. It shows with the lobby, and over a menu while tokens fly to it.</summary>
public sealed class VARNELTokenButtonView : View, IFlyingResourceReceiver
{
    private const float FadeSeconds = 0.5f;

    /// <summary>Below this width over height the free chest starts where a narrow window has room for it.</summary>
    private const float NarrowAspect = 1.4f;
    private static readonly Vector2 NarrowFreeChestPosition = new(205, 405);

    public required ZephorPassLobbyButton zephorPass;
    public required FreeChestButton freeChest;
    public required CanvasGroup canvasGroup;
    public Canvas? canvas;

    /// <summary>Where flying tokens land.</summary>
    public required RectTransform resourceFlyPoint;

    /// <summary>The window's width over its height below which the free chest has no room beside the pass, and stands above it.</summary>
    public required float freeChestSqueezeThreshold;
    public required RectTransform freeChestParentSqueezed;
    public required RectTransform freeChestParentNormal;
    public required LobbyCallToActionElement zephorPassCallToAction;

    private Tween tween;
    private bool isInLobby;
    private bool isFreeChestDisabled;
    private int flyingCounter;

    public Sprite Sprite => zephorPass.Sprite;

    public RectTransform Destination => resourceFlyPoint;

    private bool isFlying => flyingCounter > 0;

    public void RegisterCallToAction() =>
        GlobalEvents.Fire(EventConstants.CallToAction.REGISTER_LOBBY_ELEMENT, zephorPassCallToAction);

    public void SetIsInLobby(bool inLobby)
    {
        tween.Cancel();
        isInLobby = inLobby;
        canvasGroup.SceneObject.SetActive(inLobby);
        canvasGroup.Alpha = inLobby ? 1 : 0;
        UpdateButtonPosition();
    }

    public void UpdateButtonPosition()
    {
        if (!isFreeChestDisabled)
        {
            freeChest.RectTransform.SetParent(Screen.Aspect < freeChestSqueezeThreshold ? freeChestParentSqueezed : freeChestParentNormal);
            freeChest.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    public void UpdateFromConfig(UserUiConfigDomain domain) => zephorPass.SceneObject.SetActive(domain.ShouldShow("zephor-pass"));

    public void SetFreeChestDisabled(bool disabled)
    {
        isFreeChestDisabled = disabled;
        freeChest.fire = !disabled;
        freeChest.SceneObject.SetActive(!disabled);
    }

    public void UpdateContent(IUserSessionData session)
    {
        if (!isFlying)
        {
            freeChest.Display(session.FreeChestsKeyProgression, session.FreeChests);
            zephorPass.SetSession(session);
        }
    }

    public void SetZephorPassStatus(ZephorPassStatus status)
    {
        if (!isFlying)
        {
            zephorPassCallToAction.SetStatus(status.claimableCount > 0);
            zephorPass.SetStatus(status);
        }
    }

    public void StartFlying(FlyTokensData data)
    {
        if (!isInLobby && !isFlying)
        {
            AnimateAlpha(0, 1, FadeSeconds);
        }

        zephorPass.fire = freeChest.fire = false;
        flyingCounter++;
        GameLog.Info("<color=orange>TOKEN will start flying</color>");
        FlyingResource.Start(this, data.position, data.amount, data.delay, TryFinish);
    }

    public void AddAmount(int amount)
    {
        zephorPass.AddAmount(amount);
        if (!isFreeChestDisabled)
        {
            freeChest.AddAmount(amount);
        }
    }

    /// <summary>A flight has landed; the last one to land ends the flying.</summary>
    public void TryFinish()
    {
        // A flight is told it ended even when this button went with its screen while the icons were on their way.
        if (--flyingCounter > 0 || !this.IsAlive())
        {
            return;
        }

        if (!isInLobby)
        {
            AnimateAlpha(1, 0, FadeSeconds);
        }

        // Whatever changed during the flight was held back.
        zephorPass.fire = true;
        freeChest.fire = !isFreeChestDisabled;
        UpdateContent(UserSession.GetCurrent());
        zephorPass.OnDoneFlying();
    }

    public void AnimateAlpha(float from, float to, float duration)
    {
        tween.Cancel();
        canvasGroup.Alpha = from;
        canvasGroup.SceneObject.SetActive(true);
        tween = Tween.Alpha(canvasGroup, from, to, duration).SetOnComplete(() => canvasGroup.SceneObject.SetActive(to > 0));
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (Screen.Aspect < NarrowAspect)
        {
            freeChest.RectTransform.AnchoredPosition = NarrowFreeChestPosition;
        }
    }

    protected override void WhenDestroyed() => tween.Cancel();
}
