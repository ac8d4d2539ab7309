/*
 * Fades an overlay in when the local player turns invisible and out again when that ends. The fade
 * lives in one shared tween, which is cancelled before anything else writes the alpha, or the old
 * fade would go on overwriting it. Death and respawn of a player the user is given control of
 * clear the overlay at once, and the end of the game hides it.
 */
namespace Tamblor.Client.Match;

/// <summary>Darkens the edges of the screen while the user's player is hidden.</summary>
public sealed class InvisibleEffectUI : Behaviour
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.125f;

    public required SceneObject holder;
    public required CanvasGroup visuals;

    private bool gameOver;
    private Tween tween;

    protected override void WhenCreated()
    {
        Clear();
        GameEvents.OnPostGameOver.AddListener(OnPostGameOver);
        GameEvents.OnToggleUI.AddListener(holder.SetActive);
        LocalPlayer.OnAuthority.Subscribe(OnAuthority);
        GameEvents.OnLocalPlayerVisibilityStateChanged.AddListener(OnVisibilityChanged);
    }

    protected override void WhenDestroyed() => tween.Cancel();

    private void OnPostGameOver(PlayerEntity? winner)
    {
        gameOver = true;
        visuals.Show(false);
    }

    private void OnAuthority(GameEntity entity)
    {
        if (entity is CommonPlayerEntity player)
        {
            player.onDeath.Subscribe(_ => Clear());
            player.onRespawn.AddListener(_ => Clear());
        }
    }

    private void OnVisibilityChanged(bool invisible)
    {
        tween.Cancel();
        if (!gameOver && !invisible)
        {
            // Starts from the current alpha, so a fade-in cut short at 0.4 goes down from 0.4
            // without a jump.
            tween = Tween.Alpha(visuals, visuals.Alpha, 0, FadeOutSeconds);
        }
        else
        {
            visuals.Alpha = 0;
            tween = Tween.Alpha(visuals, 0, 1, FadeInSeconds).SetEase(TweenEaseType.InOutSine);
        }
    }

    private void Clear()
    {
        tween.Cancel();
        visuals.Alpha = 0;
    }
}
