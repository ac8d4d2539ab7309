namespace Tamblor.Client.Match;

/// <summary>A bar that shows while the user winds up a swing, and flashes at each third.</summary>
public class MeleeChargeIndicatorUI : Behaviour
{
    private const float FlashSeconds = 0.4f;
    private const float RestingAlpha = 0.5f;
    private const int Steps = 3;

    public required RectTransform bar;
    public required Image[] flashes;
    public required RectTransform holder;
    public required CanvasGroup canvasGroup;

    public Vector2 barMaxAnchor = Vector2.One;

    private ClientMeleeAbility ability = null!;
    private Routine? fillRoutine;
    private bool[] hasFlashed = [];
    private int lastFlashIndex;

    public virtual void Init(ClientMeleeAbility melee)
    {
        Bind(melee, OnBeginChannelling, OnEndChannelling);
        ShowCharging(false);
    }

    /// <summary>Readies a bar whose charge someone else counts.</summary>
    public void Init()
    {
        SetFill(0);
        ShowCharging(false);
        hasFlashed = new bool[flashes.Length];
    }

    /// <summary>Shows a charge of so many seconds, with at most one flash a call. A bar that has an ability to watch does so by itself.</summary>
    public void SetCharge(float currentCharge, float maxChannelTime)
    {
        ShowCharging(currentCharge >= 0);
        SetFill(currentCharge / maxChannelTime);
        var count = flashes.Length;
        if (lastFlashIndex < count && currentCharge >= maxChannelTime / count * (lastFlashIndex + 1)
            && !(lastFlashIndex < hasFlashed.Length && hasFlashed[lastFlashIndex]))
        {
            Flash(lastFlashIndex);
            if (lastFlashIndex < hasFlashed.Length)
            {
                hasFlashed[lastFlashIndex] = true;
            }

            GameLog.Info($"FLASHED INDEX {lastFlashIndex++}");
        }
    }

    public void ResetCharge()
    {
        Array.Fill(hasFlashed, false);
        lastFlashIndex = 0;
        ShowCharging(false);
        SetFill(0);
    }

    public void SetFill(float fill)
    {
        barMaxAnchor.X = Maths.Clamp01(fill);
        bar.SetLength(barMaxAnchor.X);
    }

    /// <summary>Takes the ability, empties the bar, and has the two handlers hear the swing begin and end.</summary>
    protected void Bind(ClientMeleeAbility melee, Action<Ability> begin, Action<Ability> end)
    {
        ability = melee;
        SetFill(0);
        melee.OnActivation += begin;
        melee.OnReactivation += end;
        melee.OnDeactivation += end;
    }

    protected void StartFilling()
    {
        StopFilling();
        fillRoutine = StartRoutine(Fill());
    }

    protected void StopFilling()
    {
        fillRoutine?.Stop();
        fillRoutine = null;
    }

    // Frames that are long may pass a third without its flash: one fires a frame at most.
    private IEnumerator<Wait> Fill()
    {
        var (charged, step) = (0f, 1);
        while (charged < ability.MaxChannelTime)
        {
            charged += Time.DeltaTime;
            SetFill(charged / ability.MaxChannelTime);
            if (charged >= ability.MaxChannelTime * step / Steps)
            {
                Flash(step++ - 1);
            }

            yield return Wait.Frame;
        }

        SetFill(1);
        fillRoutine = null;
    }

    private void Flash(int index)
    {
        flashes[index].Color = Color.White;
        Tween.Alpha(flashes[index], 1, 0, FlashSeconds);
    }

    private void ShowCharging(bool charging)
    {
        holder.Show(charging);
        canvasGroup.Alpha = charging ? 1 : RestingAlpha;
    }

    private void OnBeginChannelling(Ability _)
    {
        StartFilling();
        ShowCharging(true);
    }

    private void OnEndChannelling(Ability _)
    {
        StopFilling();
        ShowCharging(false);
        SetFill(1);
    }
}

/// <summary>The same bar, but it stays between swings, and empties when one ends.</summary>
public sealed class BattleRoyaleVarnelMeleeChargeIndicatorUI : MeleeChargeIndicatorUI
{
    public override void Init(ClientMeleeAbility melee) => Bind(melee, _ => StartFilling(), OnEndCharge);

    private void OnEndCharge(Ability _)
    {
        StopFilling();
        SetFill(0);
    }
}
