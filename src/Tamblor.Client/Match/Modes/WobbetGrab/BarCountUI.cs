/*
 * Shows a wobbet count as slots or a full bar, with a glow and a shake at the top. UpdateCount
 * redraws it all, and isShaking lets the shake start or stop only when the count crosses
 * maxWobbets. The glow's pulse loops from creation, and UpdateCount merely shows or hides it.
 */
namespace Tamblor.Client.Match;

/// <summary>One side's wobbets in the grab: a slot for each below the top, a full bar at it, and a glow and a shake once it is reached.</summary>
public sealed class BarCountUI : ScoreCountUI
{
    private const float GlowLowAlpha = 0.5f;
    private const float GlowSeconds = 1;
    private const float ShakeSeconds = 0.12f;
    private const float ShakeReach = 3;

    public required Image glowEffect;
    public required Image barFill;
    public required Label wobbetText;
    public required RectTransform shakeHolder;
    public required Image[] slots;
    public int maxWobbets = 10;

    private bool isShaking;
    private Vector2 initShakePos;
    private Tween glowTween;
    private Tween shakeXTween;
    private Tween shakeYTween;

    public bool IsShaking => isShaking;

    public override void UpdateCount(int newCount)
    {
        wobbetText.SetNumber(newCount);
        // With ten slots, a count of 9 lights nine of them over an empty bar; 10 turns them all
        // off and fills the bar.
        bool fits = newCount < slots.Length;
        barFill.FillAmount = fits ? 0 : 1;
        foreach ((int index, Image slot) in slots.Index())
        {
            slot.Enabled = fits && index < newCount;
        }

        bool full = newCount >= maxWobbets;
        glowEffect.Enabled = full;
        if (full && !isShaking)
        {
            // The resting place is saved before the holder is displaced, and isShaking keeps a
            // further full count from saving the displaced one.
            initShakePos = shakeHolder.AnchoredPosition;
            shakeHolder.AnchoredPosition = new Vector2(-ShakeReach, -ShakeReach);
            CancelShake();
            shakeXTween = Tween.MoveX(shakeHolder, initShakePos.X, ShakeReach, ShakeSeconds).SetEase(TweenEaseType.Shake).Loop();
            shakeYTween = Tween.MoveY(shakeHolder, initShakePos.Y, ShakeReach, ShakeSeconds).SetEase(TweenEaseType.Shake).Loop();
            isShaking = true;
        }
        else if (!full && isShaking)
        {
            CancelShake();
            shakeHolder.AnchoredPosition = initShakePos;
            isShaking = false;
        }
    }

    protected override void WhenCreated()
    {
        glowEffect.Color = Color.White;
        glowTween = Tween.Alpha(glowEffect, 1, GlowLowAlpha, GlowSeconds).SetEase(TweenEaseType.Shake).Loop();
        GameEvents.OnPreGameOver.AddListener(OnPreGameOver);
    }

    protected override void WhenDestroyed()
    {
        glowTween.Cancel();
        CancelShake();
    }

    private void OnPreGameOver()
    {
        glowTween.Cancel();
        CancelShake();
        // The pulse drives this alpha, so it is cancelled before the glow is made transparent.
        glowEffect.Color = new Color(0, 0, 0, 0);
        shakeHolder.AnchoredPosition = initShakePos;
    }

    private void CancelShake()
    {
        shakeXTween.Cancel();
        shakeYTween.Cancel();
    }
}
