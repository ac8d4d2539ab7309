namespace Tamblor.Client.Match;

/// <summary>The user's bombs, as a bar with a segment for each.</summary>
public sealed class BombIndicatorUI : Behaviour
{
    private const float FlashSeconds = 0.2f;
    private static readonly Color MegaBombColor = Color.Red.WithAlpha(0.8f);

    /// <summary>The charges, and the share of the next that has come back.</summary>
    public required RectTransform fillImage;

    /// <summary>Whole charges only.</summary>
    public required RectTransform finalFillImage;

    /// <summary>One for each segment, at its right edge.</summary>
    public required SceneObject[] separators;
    public required Image[] flashes;
    public required RectTransform holder;
    public required Graphic megaBombFill;

    /// <summary>How far the bars may reach; only their x is ever changed.</summary>
    public Vector2 fillMaxAnchor = Vector2.One;
    public Vector2 finalFillMaxAnchor = Vector2.One;

    private readonly Dictionary<Image, Tween> flashesToCancel = [];
    private Tween scaleTween = default;
    private Tween flashTween;
    private ClientBombAbility? ability;
    private bool hasMegaBomb;
    private int lastBombMaxCharges;
    private int lastBombCharges;

    private int MaxCharges => ability?.MaxCharges ?? lastBombMaxCharges;

    public void Init(ClientBombAbility bombs, PlayerEntity player)
    {
        ability = bombs;
        player.onRespawn.AddListener(OnRespawn);
        SceneObject.SetActive(true);
    }

    public void SetHasMegaBomb()
    {
        (hasMegaBomb, megaBombFill.Color) = (true, MegaBombColor);
        SetSeparator(MaxCharges);
    }

    public void RemoveMegaBomb()
    {
        (hasMegaBomb, megaBombFill.Alpha) = (false, 0);
        SetSeparator(MaxCharges);
        GameLog.Info($"BOMB CHARGES: {ability?.CurrentCharges ?? lastBombCharges}/{MaxCharges}");
    }

    /// <summary>Lays the bar out for bombs that someone else counts; a bar that has an ability to watch does so by itself.</summary>
    public void Init(int maxCharges) => SetSeparator(maxCharges);

    /// <summary>Draws the bar of bombs that someone else counts.</summary>
    public void UpdateVisuals(int currentCharges, int maxCharges, float chargeTime, float rechargeTime)
    {
        fillMaxAnchor.X = Maths.Clamp01((currentCharges + (chargeTime / rechargeTime)) / maxCharges);
        finalFillMaxAnchor.X = Maths.Clamp01((float)currentCharges / maxCharges);
        fillImage.SetLength(fillMaxAnchor.X);
        finalFillImage.SetLength(finalFillMaxAnchor.X);
    }

    /// <summary>Flashes the segment of the charge that has just come back, cutting short any flash still running.</summary>
    public void OnBombRecharged(int currentCharge, int maxCharges)
    {
        SetSeparator(maxCharges);
        var flash = flashes[Math.Clamp(currentCharge - 1, 0, flashes.Length - 1)];
        flashTween.Cancel();
        flash.Color = Color.White;
        flashTween = Tween.Alpha(flash, 1, 0, FlashSeconds);
    }

    public void OnBombRecharged(int charges) => Flash(flashes[Math.Clamp(charges, 1, flashes.Length) - 1]);

    public void CancelFlashing()
    {
        flashTween.Cancel();
        Array.ForEach(flashes, flash => flash.Alpha = 0);
    }

    public void OnRespawn(int maxCharges)
    {
        CancelFlashing();
        SetSeparator(maxCharges);
    }

    public void UpdateMaxCharges(int maxCharges) => SetSeparator(maxCharges);

    /// <summary>Lays the bar out for a number of bombs, to look at a layout.</summary>
    public void Set7Segment() => SetSeparator(7);

    public void Set3Segment() => SetSeparator(3);

    public void Set1Segment() => SetSeparator(1);

    protected override void WhenCreated() => SceneObject.SetActive(false);

    protected override void EachFrame()
    {
        if (ability is not { MaxCharges: > 0 })
        {
            return;
        }

        // A new most of bombs is drawn with the next change of their number.
        int charges = ability.CurrentCharges;
        if (charges != lastBombCharges)
        {
            if (ability.MaxCharges != lastBombMaxCharges)
            {
                SetSeparator(ability.MaxCharges);
            }

            if (charges > lastBombCharges)
            {
                OnBombRecharged(charges);
            }

            (lastBombCharges, lastBombMaxCharges) = (charges, ability.MaxCharges);
        }

        float next = ability.RechargeTime > 0 ? 1 - MathF.Max(ability.RemainingChargeCooldown, 0) / ability.RechargeTime : 0;
        DrawFills(charges, ability.MaxCharges, next);
        DrawMegaBomb();
    }

    protected override void WhenDestroyed()
    {
        CancelFlashes();
        scaleTween.Cancel();
        flashTween.Cancel();
    }

    private void DrawFills(int charges, int maxCharges, float recharged)
    {
        fillImage.SetLength(Maths.Clamp01((charges + recharged) / maxCharges));
        finalFillImage.SetLength(Maths.Clamp01((float)charges / maxCharges));
    }

    public void SetSeparator(int count)
    {
        lastBombMaxCharges = count;
        int segments = Math.Clamp(count, 0, separators.Length) + (hasMegaBomb ? 1 : 0);
        for (int i = 0; i < separators.Length; i++)
        {
            separators[i].SetActive(i + 1 < segments);
        }

        for (int i = 0; i < flashes.Length; i++)
        {
            flashes[i].Show(i < segments);
            flashes[i].Alpha = i < segments ? flashes[i].Alpha : 0;
        }

        DrawMegaBomb();
    }

    private void DrawMegaBomb()
    {
        megaBombFill.Show(hasMegaBomb);
        var megaBombRect = megaBombFill.RectTransform;
        megaBombRect.Width = holder.Width / (MaxCharges + 1);
        megaBombRect.AnchoredPosition = megaBombRect.AnchoredPosition with { X = megaBombRect.Width * lastBombCharges };
    }

    private void Flash(Image flash)
    {
        flashesToCancel.GetValueOrDefault(flash).Cancel();
        flash.Color = Color.White;
        flashesToCancel[flash] = Tween.Alpha(flash, 1, 0, FlashSeconds);
    }

    private void CancelFlashes()
    {
        foreach (var (flash, tween) in flashesToCancel)
        {
            tween.Cancel();
            flash.Alpha = 0;
        }

        flashesToCancel.Clear();
    }

    private void OnRespawn(PlayerEntity player)
    {
        CancelFlashes();
        Array.ForEach(flashes, flash => flash.Alpha = 0);
        SetSeparator(MaxCharges);
    }
}
