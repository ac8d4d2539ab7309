/*
 * Takes one rune reward through a chain of steps, driven by taps and by tweens that end on their
 * own. Display stores the item, session and rune domain and starts at the closed pack or at the
 * rune itself. From then on Done reads the state and jumps ahead, calling the same method that the
 * running step's tween would call at its end. Each step cancels the tweens of the one before, so
 * that no two steps move the same objects. A tap on a rune with nothing to salvage, or after the
 * salvage, reports the screen done.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A rune won: a pack is burst open first; a rune the player had already charges up and turns into star points.</summary>
public sealed class RuneRewardScreen : PopInRewardScreen, IUserSessionUpdateListener, IPreProcessItems
{
    public required List<RaritySwitcher> raritySwitchers;
    public required Image icon;
    public required Image animalIcon;
    public required SmartText nameText;
    public required SmartText descriptionText;
    public required SmartText subtitleText;
    public required RectTransform itemGroup;
    public required RectTransform packGroup;
    public required ClipPlayer packAnimation;
    public required AnimationClip packIdleAnimation;
    public required AnimationClip packOpenAnimation;
    public required Image flashImage;
    public required RewardScreenFlyElement dadevOzoruFlyElement;
    public required ResourceHolderElement dadevOzoruResourceElement;
    public required RectTransform runeGroup;
    public required CanvasGroup salvageGroup;
    public required Label salvageAmountText;
    public required RectTransform dadevOzoruFlyPoint;

    /// <summary>The white that floods the rune while it charges.</summary>
    public required List<Image> salvageFlashes;
    public ParticleSystem? burstParticle;
    private const float SalvageFlashAlpha = 0.8f;

    public float openDuration = 1.6f;
    public float salvageDuration = 0.6f;
    public float chargeScale = 1.25f;

    /// <summary>Slow to swell, quickest at the end.</summary>
    public Curve chargeScaleCurve = new(new CurveKey(0, 0), new CurveKey(1, 1, 2, 2));
    /// <summary>
    /// Sideways swing of the rune while it charges, multiplied by 50 in StartSalvage: a fifth of
    /// the way in the rune stands at x = 50, at two fifths at -50, and at the end back at 0.
    /// </summary>
    public Curve chargeShakeCurve = Curve.Linear((0, 0), (0.2f, 1), (0.4f, -1), (0.6f, 1), (0.8f, -1), (1, 0));

    private State state;
    /// <summary>
    /// Null until Display. Its identity also tells ShowAnimalIcon whether a late icon still belongs
    /// to what is on screen.
    /// </summary>
    private IRuneItem? runeItem;
    private UserRunesDomain? domain;
    private IUserSessionData? userSession;
    private ISoundEffect? rewardSfx;
    private readonly HeldLease<Sprite> animalIconTracker = new();

    /// <summary>
    /// A pack passes PackIdle, PackOpen, DisplayRune and RuneDisplayed; any other item starts at
    /// DisplayRune. A SalvagedRuneItem goes on from RuneDisplayed through Salvaging to Finished,
    /// and a skip sets Finished from wherever the screen is.
    /// </summary>
    public enum State
    {
        PackIdle = 0,
        PackOpen = 1,
        DisplayRune = 2,
        RuneDisplayed = 3,
        Salvaging = 4,
        Salvaged = 5,
        Finished = 6,
    }

    public State CurrentState => state;

    public void UpdateData(IUserSessionData session) => dadevOzoruResourceElement.SetBalance(session.DadevOzoru);

    public void PreProcess(IReadOnlyList<Item> items) => StarPointsCounter.HoldBackSalvages(dadevOzoruResourceElement, items);

    public void Display(IRuneItem item, IUserSessionData session)
    {
        CancelTweens();
        (runeItem, userSession, domain) = (item, session, session.Domain<UserRunesDomain>());
        if (item is RunePackItem)
        {
            state = State.PackIdle;
            // The closed pack lies on the Rare ground whatever rune it holds; DisplayRune then
            // sets the rune's own rarity.
            SetRarity(Rarity.Rare);
            packGroup.SceneObject.SetActive(true);
            packAnimation.Play(packIdleAnimation);
            itemGroup.SceneObject.SetActive(false);
            flashImage.Color = Color.White.WithAlpha(0);
        }
        else
        {
            DisplayRune();
        }
    }

    public override void Done()
    {
        // Must come before the switch: the step chosen there may start a new sound and store it in
        // the same field, and that one has to go on playing.
        rewardSfx?.Stop();
        switch (state)
        {
            case State.PackIdle:
                OpenPack();
                break;
            case State.PackOpen:
                DisplayRune();
                break;
            case State.DisplayRune:
                RuneDisplayed();
                break;
            // Without the type check a plain rune would go into the salvage too; as it is, it
            // falls through to the default case and reports done.
            case State.RuneDisplayed when runeItem is SalvagedRuneItem:
                StartSalvage();
                break;
            case State.Salvaging:
                FinishSalvage();
                break;
            default:
                // A skip lands here too, and must be told done even while a pack opens or the rune pops in.
                CancelTweens();
                ReportDone();
                break;
        }
    }

    public override void OnSkip()
    {
        // Set before the base call, which calls Done: from PackIdle, for instance, Done would open
        // the pack instead of reporting the screen done.
        state = State.Finished;
        base.OnSkip();
    }

    private void SetRarity(Rarity rarity)
    {
        foreach (var switcher in raritySwitchers)
        {
            switcher.Set(rarity);
        }
    }

    private void OpenPack()
    {
        CancelTweens();
        GameLog.Info("OPENNNINNNGGGGG");
        state = State.PackOpen;
        packAnimation.Play(packOpenAnimation);
        Audio.Play("box_open");
        // The pack's flash reaches full white just as the rune replaces it. A tap before that
        // calls DisplayRune directly, which cancels this tween and clears the flash.
        Keep(Tween.Alpha(flashImage, 0, 1, openDuration).SetEase(TweenEaseType.OutCubic).SetOnComplete(() =>
        {
            CancelTweens();
            DisplayRune();
        }));
    }

    private void DisplayRune()
    {
        CancelTweens();
        state = State.DisplayRune;
        rewardSfx = Audio.PlayUnique("generic_reward");
        flashImage.Color = Color.White.WithAlpha(0);
        foreach (var flash in salvageFlashes)
        {
            flash.Color = Color.White.WithAlpha(0);
        }

        packGroup.SceneObject.SetActive(false);
        itemGroup.SceneObject.SetActive(true);
        // A salvage leaves runeGroup hidden and swollen, and one cut short leaves it shifted as
        // well, so all three are put back before the next rune shows.
        runeGroup.SceneObject.SetActive(true);
        salvageGroup.Alpha = 0;
        runeGroup.LocalScale = Vector3.One;
        runeGroup.LocalPosition = Vector3.Zero;
        var rune = runeItem!.Rune;
        ShowAnimalIcon(rune.animal);
        var data = domain!.Catalog.data.GetValueOrDefault(rune.id)
            ?? throw new KeyNotFoundException(
                $"DISPLAYING RUNE REWARD SCREEN BUT COULD NOT FIND DEFINITION FOR RUNE {rune.animal} {rune.id}");
        SetRarity(data.rarity);
        descriptionText.LocalizedText = data.description.LocalizeVariables([.. RuneEffects.GetVariables(data.effects)]);
        icon.Sprite = RuneIconDatabase.Get(data);
        nameText.LocalizedText = data.name;
        subtitleText.LocalizedText = "rune-reward-subtitle".ToLsTag().LocalizeVariables(
            data.rarity.GetLocalized().Tag("color", "#" + data.rarity.GetColor().ToHex(withAlpha: true)),
            rune.animal.LocalizedName(), ("rune-" + data.type.ToString().ToLowerInvariant()).ToLsTag());
        PopIn(data.rarity);
        // The list was emptied at the top of this method, so index 0 is the first tween that PopIn
        // added. Adding a tween before PopIn would hang the callback on the wrong one.
        activeTweens[0].SetOnComplete(RuneDisplayed);
    }

    /// <summary>
    /// Reached by a tap during the pop-in or by the pop-in's own end. Cancelling alone could leave
    /// the reward at a scale between start and rest, so the final scales are set afterwards.
    /// </summary>
    private void RuneDisplayed()
    {
        state = State.RuneDisplayed;
        CancelTweens();
        RewardTweens.FinishPopIn(parent, content);
    }

    private void StartSalvage()
    {
        CancelTweens();
        state = State.Salvaging;
        Audio.Play("salvage-sound");
        // The cast relies on the type check in Done, the one place that calls this method.
        var reward = ((SalvagedRuneItem)runeItem!).dadevOzoruReward;
        salvageAmountText.Text = "+" + reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var flash in salvageFlashes)
        {
            Keep(Tween.Alpha(flash, 0, SalvageFlashAlpha, salvageDuration));
        }

        Keep(Tween.Scale(runeGroup, runeGroup.LocalScale, new Vector3(chargeScale), salvageDuration).SetEase(chargeScaleCurve));
        // Flashes, swelling and shake all last salvageDuration, so one callback is enough to end
        // them; a second would run FinishSalvage twice and fly the points twice.
        Keep(Tween.Custom(0, 1, t => runeGroup.LocalPosition = new Vector3(50 * chargeShakeCurve.Evaluate(t), 0, 0), salvageDuration)
            .SetOnComplete(FinishSalvage));
    }

    private void FinishSalvage()
    {
        CancelTweens();
        // Already finished while the points are still in flight, so the next tap leaves the screen
        // without waiting for them to land.
        state = State.Finished;
        if (runeItem is not SalvagedRuneItem salvaged)
        {
            GameLog.Info("TRYING TO FINISH SALVAGE BUT ITEM IS NOT SALVAGED RUNE ITEM?");
            base.Done();
            return;
        }

        rewardSfx = Audio.PlayUnique("generic_reward");
        runeGroup.SceneObject.SetActive(false);
        salvageGroup.Alpha = 1;
        dadevOzoruFlyElement.Fly(dadevOzoruFlyPoint.WorldRect.Center, (int)salvaged.dadevOzoruReward);
        burstParticle?.Play();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        animalIconTracker.Release();
    }

    /// <summary>
    /// The icon may arrive after another Display, so the item shown at the time of the request is
    /// compared with the current one by reference; two runes with the same animal still count as
    /// different.
    /// </summary>
    private void ShowAnimalIcon(Animal animal)
    {
        var shown = runeItem;
        AnimalDatabase.GetIcon(animal, token =>
        {
            // An icon that comes after the screen moved on to another rune is let go.
            if (animalIconTracker.Keep(token, !IsDestroyed && ReferenceEquals(shown, runeItem)))
            {
                animalIcon.Sprite = token.item;
            }
        });
    }
}
