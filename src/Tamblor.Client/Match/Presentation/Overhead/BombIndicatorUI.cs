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

    /// <summary>The extra segment of a mega bomb, laid just after the filled charges.</summary>
    public required RectTransform megaBombRect;
    public required Graphic megaBombFill;

    /// <summary>How far the bars may reach; only their x is ever changed.</summary>
    public Vector2 fillMaxAnchor = Vector2.One;
    public Vector2 finalFillMaxAnchor = Vector2.One;

    private readonly HashSet<FlashTween> flashesToCancel = [];
    private Tween scaleTween = default;
    private Tween flashTween;
    private ClientBombAbility? ability;
    private bool hasMegaBomb;
    private int lastBombMaxCharges;
    private int lastBombCharges;

    private int MaxCharges => ability?.MaxCharges ?? lastBombMaxCharges;

    private int CurrentCharges => ability?.CurrentCharges ?? lastBombCharges;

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
        GameLog.Info($"BOMB CHARGES: {CurrentCharges}/{MaxCharges}");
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
        fillMaxAnchor.X = Maths.Clamp01((charges + recharged) / maxCharges);
        finalFillMaxAnchor.X = Maths.Clamp01((float)charges / maxCharges);
        fillImage.SetLength(fillMaxAnchor.X);
        finalFillImage.SetLength(finalFillMaxAnchor.X);
    }

    public void SetSeparator(int count)
    {
        lastBombMaxCharges = count;
        int segments = Math.Clamp(count, 0, separators.Length) + (hasMegaBomb ? 1 : 0);
        // The last separator, at the bar's end, is left as the layout has it.
        for (int i = 0; i < separators.Length - 1; i++)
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
        megaBombRect.Show(hasMegaBomb);
        megaBombRect.Width = holder.Width / (MaxCharges + 1);
        megaBombRect.AnchoredPosition = megaBombRect.AnchoredPosition with { X = holder.Width * CurrentCharges / (MaxCharges + 1) };
    }

    // A flash still fading on the same segment is cut short, so that two fades do not fight over one image.
    private void Flash(Image flash)
    {
        flashesToCancel.RemoveWhere(running => running.image == flash && running.Cancel());
        flash.Color = Color.White;
        flashesToCancel.Add(new FlashTween(flash, Tween.Alpha(flash, 1, 0, FlashSeconds)));
    }

    private void CancelFlashes()
    {
        foreach (var flash in flashesToCancel)
        {
            flash.Cancel();
            flash.image.Alpha = 0;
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

/// <summary>A flash of one segment that is still fading, to be cut short at a respawn.</summary>
public sealed record FlashTween(Image image, Tween tween, bool isSet = true)
{
    /// <summary>Stops the fade where it is; true, so that it can be dropped in the same pass.</summary>
    public bool Cancel()
    {
        tween.Cancel();
        return true;
    }
}
