/*
 * Shows a closed box that bounces until a tap sets off a flash, and passes control on when the
 * flash ends. Display picks the box by id and DisplaySpinRewards takes the spin's prize box; both
 * go through Begin, which resets the tweens, the flash and the bounce sound and arms the tap. Done
 * then opens the box and calls the base only from the flash's completion. OnSkip disarms the tap,
 * so a later Done puts the box back to idle first.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A box bounces and waits for a tap, then bursts open in a flash; its contents follow on the wheel.</summary>
public sealed class ChestRewardScreen : RewardScreen
{
    public const string OpenTrigger = "Open";
    public const string IdleTrigger = "Idle";

    private const float BounceSeconds = 2.417f;

    public required List<RaritySwitcher> raritySwitchers;
    public required List<ChestTypeView> chests;
    public required Image flashImage;
    public required SceneObject glowPulse;
    public required SceneObject regularGlow;
    public required SmartText tapToContinue;
    public required ChestTypeView spinRewardBox;
    public float chestOpen = 1;
    public Color targetFlash = Color.White;

    private ChestTypeView? activeChest;
    private Color originalColor;
    private bool dropped;

    /// <summary>The look of each kind of box.</summary>
    public static Rarity RarityOf(ushort id) => id switch
    {
        ChestItem.BIG_CHEST or ChestItem.MYTHIC_CHEST => Rarity.Mythic,
        ChestItem.MEGA_CHEST or ChestItem.EPIC_CHEST => Rarity.Epic,
        ChestItem.LEGENDARY_CHEST => Rarity.Legendary,
        _ => Rarity.Rare,
    };

    public void Display(ushort id)
    {
        var rarity = RarityOf(id);
        tapToContinue.LocalizedText = "tap-to-open".ToLsTag();
        Begin(rarity);
        spinRewardBox.Show(false);
        // Cleared first, so that an id no box matches leaves null here and the triggers are
        // skipped, rather than sent to the box of the last display.
        activeChest = null;
        foreach (var chest in chests)
        {
            chest.Show(chest.Match(id));
            activeChest = chest.Match(id) ? chest : activeChest;
        }

        tapToContinue.SceneObject.SetActive(true);
        activeChest?.Animator.SetTrigger(IdleTrigger);
    }

    /// <summary>The prize box of the rewarded spin, which holds whatever the spin gave.</summary>
    public void DisplaySpinRewards()
    {
        Begin(Rarity.None);
        foreach (var chest in chests)
        {
            chest.Show(false);
        }

        spinRewardBox.Show(true);
        activeChest = spinRewardBox;
        activeChest.Animator.SetTrigger(IdleTrigger);
    }

    public override void Done()
    {
        if (!dropped)
        {
            CancelTweens();
            dropped = true;
            activeChest?.Animator.SetTrigger(IdleTrigger);
            return;
        }

        // A tap during the flash is dropped; taking it would start a second flash, and with it a
        // second call to the base.
        if (IsAnimating)
        {
            return;
        }

        tapToContinue.SceneObject.SetActive(false);
        Audio.Play("box_open");
        CancelCalls(Bounce);
        activeTweens.Clear();
        activeChest?.Animator.SetTrigger(OpenTrigger);
        Keep(Tween.Color(flashImage, originalColor, targetFlash, chestOpen).SetEase(TweenEaseType.OutCubic).SetOnComplete(() =>
        {
            activeTweens.Clear();
            base.Done();
        }));
    }

    public override void OnSkip()
    {
        CancelCalls(Bounce);
        dropped = false;
        base.OnSkip();
    }

    /// <summary>
    /// Taken at creation, since a finished flash leaves the image at targetFlash and Begin needs
    /// the colour to go back to.
    /// </summary>
    protected override void WhenCreated() => originalColor = flashImage.Color;

    private void Begin(Rarity rarity)
    {
        foreach (var switcher in raritySwitchers)
        {
            switcher.Set(rarity);
        }

        glowPulse.SetActive(rarity == Rarity.Epic);
        regularGlow.SetActive(rarity == Rarity.Epic);
        Audio.Play("chest_reward");
        dropped = true;
        CancelTweens();
        flashImage.Color = originalColor;
        // The old timer goes before the new one starts, or two displays in a row would bounce
        // twice as often.
        CancelCalls(Bounce);
        CallEvery(0, BounceSeconds, Bounce);
    }

    private void Bounce() => Audio.Play(GameRandom.Range(0, 2) == 0 ? "chest_bounce_1" : "chest_bounce_2");
}
