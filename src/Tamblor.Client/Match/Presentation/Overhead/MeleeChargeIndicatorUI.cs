namespace Tamblor.Client.Match;

/// <summary>A bar that shows while the user winds up a swing, and flashes at each third.</summary>
public class MeleeChargeIndicatorUI : Behaviour
{
    private const float FlashSeconds = 0.4f;
    private const float RestingAlpha = 0.5f;

    public required RectTransform bar;
    public required Image[] flashes;
    public required RectTransform holder;
    public required CanvasGroup canvasGroup;

    private MeleeAbility ability = null!;
    private bool isCharging;
    private float charged;
    private int flashed;

    public void Init(MeleeAbility melee)
    {
        ability = melee;
        melee.OnActivation += OnBeginChannelling;
        melee.OnReactivation += OnEndChannelling;
        melee.OnDeactivation += OnEndChannelling;
        ResetCharge();
    }

    /// <summary>Shows a charge from 0 to 1, with at most one flash a call. A bar that has an ability to watch does so by itself.</summary>
    public void SetCharge(float share)
    {
        if (Charge(share) is int index)
        {
            GameLog.Info($"FLASHED INDEX {index}");
        }
    }

    public void ResetCharge()
    {
        (isCharging, flashed) = (false, 0);
        ShowCharging(false);
        SetFill(0);
    }

    public void SetFill(float fill) => bar.SetLength(Maths.Clamp01(fill));

    /// <summary>The index of the flash this share fired, if it fired one.</summary>
    private int? Charge(float share)
    {
        ShowCharging(true);
        SetFill(share);
        if (flashed < flashes.Length && share >= (flashed + 1f) / flashes.Length)
        {
            Tween.Alpha(flashes[flashed], 1, 0, FlashSeconds);
            return flashed++;
        }

        return null;
    }

    protected virtual void ShowCharging(bool charging)
    {
        holder.Show(charging);
        canvasGroup.Alpha = charging ? 1 : RestingAlpha;
    }

    protected override void EachFrame()
    {
        if (!isCharging)
        {
            return;
        }

        charged += Time.DeltaTime;
        float share = charged / ability.MaxChannelTime;
        Charge(share);
        isCharging = share < 1;
    }

    private void OnBeginChannelling(Ability _)
    {
        (isCharging, charged, flashed) = (true, 0, 0);
        ShowCharging(true);
    }

    private void OnEndChannelling(Ability _) => ResetCharge();
}

/// <summary>The same bar, but it stays between swings.</summary>
public sealed class BattleRoyaleVarnelMeleeChargeIndicatorUI : MeleeChargeIndicatorUI
{
    protected override void ShowCharging(bool charging)
    {
    }
}
