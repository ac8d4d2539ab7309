namespace Tamblor.Client.Match;

/// <summary>Darkens the edges of the screen while the user's player is hidden.</summary>
public sealed class InvisibleEffectUI : TweeningElement
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.125f;

    public required SceneObject holder;
    public required CanvasGroup visuals;

    protected override void WhenCreated()
    {
        Clear();
        GameEvents.OnPostGameOver.AddListener(_ => visuals.Show(false));
        GameEvents.OnToggleUI.AddListener(holder.SetActive);
        GameEvents.OnLocalPlayerVisibilityStateChanged.AddListener(OnVisibilityChanged);
        LocalPlayer.OnAuthority.Subscribe(OnAuthority);
    }

    private void OnAuthority(GameEntity entity)
    {
        if (entity is CommonPlayerEntity player)
        {
            player.onDeath.Subscribe(_ => Clear());
            player.onRespawn.AddListener(_ => Clear());
        }
    }

    private void OnVisibilityChanged(bool invisible) => Play(invisible
        ? Tween.Alpha(visuals, 0, 1, FadeInSeconds).SetEase(TweenEaseType.InOutSine)
        : Tween.Alpha(visuals, visuals.Alpha, 0, FadeOutSeconds));

    private void Clear()
    {
        Cancel();
        visuals.Alpha = 0;
    }
}
