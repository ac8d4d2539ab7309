/*
 * Runs a character reward as a chain of states, from appearing through stars to, for a salvaged
 * copy, comparing and bursting. Each step is reached either by its predecessor's tween, timer or
 * star routine, or early through Done, so a step first cancels the running tweens and snaps into
 * place what the one before may have left halfway. Display must come first, as it stores the item,
 * session and star maximum that later steps read. Without a salvage the chain rests after the
 * stars, otherwise after the burst, until Done closes the screen.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>
/// A character won: it grows out of its rays, its name and ability slide in, and its stars fill one by one. A copy that the player
/// already had is compared with theirs, and the weaker one bursts into star points.
/// </summary>
public sealed class AnimalRewardScreen : RewardScreen, IPreProcessItems, IUserSessionUpdateListener
{
    private const float CompareDelay = 0.6f;

    public required List<RaritySwitcher> raritySprites;
    public required RewardRayEffect rewardRayEffect;
    public required RawImage characterImg;
    public required Image abilityIcon;
    public Color activatingColor = Color.Hex(0x9FD4FF);
    public required SmartButton infoButton;
    public float finalTime = 0.5f;
    public float showStarsTime = 0.33f;
    public float compareTime = 0.33f;
    public required VARNELSalvagedAnimalSummaryElement salvagedAnimalSummaryElement;
    public required FlyInOutPivotElement nameplate;
    public required FlyInOutPivotElement abilityPanel;
    public required FlyInOutPivotElement summaryElement;
    public required AnimalRewardReceiveElement receiveElement;
    public required AnimalRewardOwnedElement ownedElement;
    public required ResourceHolderElement dadevOzoruResourceHolder;
    public required AnimalRewardPanel animalRewardPanel;
    public required SceneObject hyperBackground;

    private readonly HeldLease<Sprite> abilityIconTracker = new();
    private State state;
    /// <summary>
    /// Set by Display. Its runtime type decides the path: a SalvagedAnimalItem goes on to the
    /// comparison, other items end after their stars.
    /// </summary>
    private IAnimalItem? lastItem;
    private byte maxSq;
    private ISoundEffect? rewardSfx;
    private IUserSessionData? userSessionData;

    public enum State
    {
        AnimalAppearing = 0,
        AnimalAppeared = 1,
        StarAppearing = 2,
        StarAppeared = 3,
        Comparing = 4,
        Salvaging = 5,
        Skip = 6,
    }

    public State CurrentState => state;

    private float FlyInTime => finalTime + 0.2f;

    public void Display(IAnimalItem item, IUserSessionData session)
    {
        userSessionData = session;
        state = State.AnimalAppearing;
        var rarity = session.Domain<AnimalCatalogDomain>().GetRarity(item.Animal);
        hyperBackground.SetActive(rarity == Rarity.Hyper);
        nameplate.SetOut();
        abilityPanel.SetOut();
        summaryElement.SetOut();
        // Stored before the icon is requested below, because the callback compares its own item
        // with this one.
        lastItem = item;
        maxSq = ProgressionTable.Current.GetMaxStarQuality();
        animalRewardPanel.Display(item, session);
        // Empties the bar, so that the stars of an item shown earlier don't stand there before the
        // new ones fill in.
        animalRewardPanel.SetStar(0, maxSq);
        animalRewardPanel.ResetStarFlashes();
        CancelTweens();
        Audio.PlayUnique("reward_animal");
        foreach (var switcher in raritySprites)
        {
            switcher.Set(rarity);
        }

        characterImg.Color = activatingColor;
        rewardRayEffect.SetRarity(rarity);
        rewardRayEffect.SetVisible(false);
        rewardRayEffect.StopAnimation();
        var animal = item.Animal;
        // Opens the stats of a fresh, unowned copy at level 1 and star 1, whatever quality was
        // won.
        infoButton.onClick = () => AnimalStat.Show(new UserAnimalData(animal) { level = 1, starQuality = 1, isOwned = false }, false);
        AnimalDatabase.GetAbilityIcon(animal, token =>
        {
            // The icon may arrive after another item is on display or the screen is gone; the
            // condition keeps such a late one from replacing the current sprite.
            if (abilityIconTracker.Keep(token, !IsDestroyed && ReferenceEquals(item, lastItem)))
            {
                abilityIcon.Sprite = token.item;
            }
        });
        Keep(receiveElement.StartAppear(OnAppearComplete, animal, Loadout.Default));
    }

    /// <summary>
    /// Moves one step ahead instead of closing, as long as a step remains. For a salvaged copy,
    /// successive calls go through appearing, stars, comparison and burst, and the next one
    /// finishes.
    /// </summary>
    public override void Done()
    {
        rewardSfx?.Stop();
        switch (state)
        {
            case State.AnimalAppearing:
                OnAppearComplete();
                break;
            case State.AnimalAppeared:
                StartShowStars();
                break;
            case State.StarAppearing:
                OnStarsShown();
                break;
            // An item that isn't salvaged fails this guard and falls to the default case, which
            // closes the screen.
            case State.StarAppeared when lastItem is SalvagedAnimalItem:
                StartCompare();
                break;
            case State.Comparing:
                StartSalvage();
                break;
            default:
                Finish();
                break;
        }
    }

    public override void OnSkip()
    {
        // Set before the base call, so that a Done arriving during or after it finds no step left
        // and goes straight to Finish.
        state = State.Skip;
        base.OnSkip();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        abilityIconTracker.Release();
    }

    public void UpdateData(IUserSessionData session) => dadevOzoruResourceHolder.SetBalance(session.DadevOzoru);

    public void PreProcess(IReadOnlyList<Item> items) => StarPointsCounter.HoldBackSalvages(dadevOzoruResourceHolder, items);

    private void OnAppearComplete()
    {
        state = State.AnimalAppeared;
        CancelTweens();
        characterImg.Color = Color.White;
        // Gives the character its full size even if a tap cut its growth short. The side pivot set
        // here is overridden as MoveToSide runs from the starting pivot again.
        receiveElement.FinishAppear();
        rewardRayEffect.SetVisible(true);
        rewardRayEffect.StartAnimation();
        var (pivot, scale) = receiveElement.MoveToSide();
        Keep(pivot);
        Keep(scale);
        Keep(nameplate.FlyIn(FlyInTime).SetEase(TweenEaseType.OutQuart));
        Keep(abilityPanel.FlyIn(FlyInTime).SetEase(TweenEaseType.OutQuart));
        // As long as the fly-ins, 0.5 + 0.2 = 0.7 s by default, so the stars begin when the panels
        // have arrived.
        Keep(Tween.Timer(FlyInTime).SetOnComplete(StartShowStars));
    }

    private void StartShowStars()
    {
        CancelTweens();
        state = State.StarAppearing;
        // Puts the character and both panels at their end positions, since a tap may have
        // cancelled their tweens midway.
        receiveElement.FinishAppear();
        abilityPanel.SetIn();
        nameplate.SetIn();
        // Hands over the screen's own tween list, so that CancelTweens also reaches the tweens of
        // the stars. The time given is the wait before the first star.
        animalRewardPanel.ShowStars(showStarsTime, lastItem!.StarQuality, maxSq, activeTweens, OnStarsShown);
    }

    private void OnStarsShown()
    {
        // Has to precede FinishStarAnimation, which may add the final star's tweens to the same
        // list.
        CancelTweens();
        state = State.StarAppeared;
        animalRewardPanel.FinishStarAnimation(lastItem!.StarQuality, maxSq, activeTweens);
        if (lastItem is SalvagedAnimalItem)
        {
            Keep(Tween.Timer(CompareDelay).SetOnComplete(StartCompare));
        }
    }

    /// <summary>
    /// Tells which copy bursts. With 2 stars owned and 3 received it is the owned one; with 3 and 3
    /// the strict comparison is false, so the received one goes.
    /// </summary>
    private bool OwnedIsWeaker => lastItem is SalvagedAnimalItem salvaged && salvaged.ownedStarQuality < salvaged.receivedStarQuality;

    private void StartCompare()
    {
        CancelTweens();
        state = State.Comparing;
        // The cast holds because both ways in, the timer and Done, check for a SalvagedAnimalItem
        // beforehand.
        var salvaged = (SalvagedAnimalItem)lastItem!;
        if (OwnedIsWeaker)
        {
            Keep(abilityPanel.FlyOut(compareTime).SetEase(TweenEaseType.OutQuart));
            Keep(summaryElement.FlyIn(compareTime).SetEase(TweenEaseType.OutQuart));
            salvagedAnimalSummaryElement.SetSession(userSessionData!);
            // Passes the owned quality twice, so the summary shows the player's copy as it is,
            // without the received quality.
            salvagedAnimalSummaryElement.ShowAlone(new SalvagedAnimalItem(salvaged.animal, salvaged.ownedStarQuality,
                salvaged.ownedStarQuality, salvaged.dadevOzoruReward));
        }
        else
        {
            // The received copy is the one to burst, so it charges up in place and the ability
            // panel stays.
            activeTweens.AddRange(receiveElement.StartCharging(compareTime));
        }

        Keep(Tween.Timer(compareTime).SetOnComplete(StartSalvage));
        Audio.Play("salvage-sound");
    }

    private void StartSalvage()
    {
        CancelTweens();
        state = State.Salvaging;
        rewardSfx = Audio.PlayUnique("generic_reward");
        var salvaged = (SalvagedAnimalItem)lastItem!;
        var reward = (int)salvaged.dadevOzoruReward;
        if (OwnedIsWeaker)
        {
            // Completes the swap of panels if a tap cut it short. This comes before the icon's
            // centre is read, so the star points start from where the summary finally stands.
            abilityPanel.SetOut();
            summaryElement.SetIn();
            ownedElement.StartSalvage(reward, salvagedAnimalSummaryElement.GetIcon().RectTransform.WorldRect.Center);
        }
        else
        {
            receiveElement.StartSalvage(reward);
        }
    }

    /// <summary>
    /// Reached from the end states and after a skip. It calls the base Done directly, since this
    /// class's own would run the state switch again.
    /// </summary>
    private void Finish()
    {
        hyperBackground.SetActive(false);
        CancelTweens();
        base.Done();
    }
}
