/*
 * Lays out a box's cards on a wheel and walks through the real ones in the order of reward.items.
 * SetupReward builds the decoys and real cards and queues the real ones; SpinNext spins to the
 * head of the queue, and OnDoneSpinning takes it off once it has landed. Done is the tap that
 * drives this: it hands over a special card, stops a running spin, starts the next one or
 * completes the screen. UpdateData should come before SetupReward, which otherwise asks for the
 * current session. Coins, gems and experience fly to the counters of flyResource, which PreProcess
 * lowers beforehand.
 */
using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// Reveals a box's contents on a reel of cards: real ones among decoys from the box's pool. Each tap spins two or three laps on to
/// the next real card, and a card that deserves a screen of its own is handed back to the flow at the tap after it lands.
/// </summary>
public sealed class SpinRewardScreen : RewardScreen, IPreProcessItems, IUserSessionUpdateListener
{
    public const string TapToStop = "TAP TO STOP";

    private const int DecoyKeyRange = 99999;

    /// <summary>
    /// The cards made ahead: enough for the wheel of the largest box, whose pool shows two resources, experience, up to five
    /// rarities of character and three emojis among its ten drops.
    /// </summary>
    private static readonly (string Id, int Count)[] PrewarmedCards =
    [
        ("summary-element-resource", 8),
        ("summary-element-experience", 6),
        ("summary-element-animal-pack-varnel", 8),
        ("summary-element-emoji", 5),
        ("summary-element-animal", 3),
        ("summary-element-cosmetic-part-varnel", 2),
        ("summary-element-cosmetic", 2),
        ("summary-element-cosmetic-set", 2),
        ("summary-element-rune", 2),
        ("summary-element-rune-pack", 2),
        ("summary-element-salvaged-cosmetic-part", 2),
        ("summary-element-feature", 1),
    ];

    public required RectTransform contentParent;
    public required SceneObject chanceTextGroup;
    public required Spinner spinner;
    public required RaritySwitcher[] raritySwitchers;
    public required SmartText chanceText;
    public required SmartText poolNameText;
    public required SmartText tapToContinue;
    public required List<ChestTypeView> chests;
    /// <summary>
    /// Laps per spin, the upper bound left out: (2, 4) gives two or three.
    /// </summary>
    public (int Min, int Max) randomCount = (2, 4);
    public Curve tapToContinueAnimation = Curve.Smooth((0, 1), (0.5f, 0.35f), (1, 1));
    public required SpinRewardFlyResource flyResource;

    private readonly List<SummaryElement> elements = [];
    private SummaryElementPool? cardPool;
    /// <summary>
    /// Real cards not yet landed, in the order they are won. The card being spun to stays at the
    /// head until OnDoneSpinning removes it.
    /// </summary>
    private readonly Queue<(SummaryElement Card, Item Item)> spinQueue = new();
    /// <summary>
    /// The item of a landed card that needs its own screen, held until the next tap; null when
    /// there is none.
    /// </summary>
    private Item? handleItemExternally;
    private IUserSessionData? userSessionData;
    private ISoundEffect? tickSound;
    private State state;
    private SummaryElement? previousTarget;
    /// <summary>
    /// Where the next spin starts: a random decoy at first, then the card the last spin was aimed
    /// at.
    /// </summary>
    private RectTransform? startRandomTarget;

    public enum State
    {
        Idle = 0,
        Spinning = 1,
        DoneSpinning = 2,
    }

    public event Action? OnStartSpinning;

    public event Action<Item>? OnHandleExternally;

    public SpinnerReward? CurrentReward { get; private set; }

    public State CurrentState => state;

    public IReadOnlyList<SummaryElement> Cards => elements;

    private SummaryElementPool CardPool => cardPool ??= new SummaryElementPool(() => contentParent);

    /// <summary>The card template of an item on the wheel; none for a kind that the wheel cannot show.</summary>
    public static string GetTemplateId(Item item) => item.type switch
    {
        _ when item.IsResource() => "summary-element-resource",
        ItemType.Animal => "summary-element-animal",
        ItemType.Emoji => "summary-element-emoji",
        ItemType.Feature => "summary-element-feature",
        ItemType.Experience => "summary-element-experience",
        ItemType.CosmeticSet => "summary-element-cosmetic-set",
        ItemType.Cosmetic => "summary-element-cosmetic",
        ItemType.EmojiPack => "summary-element-resource",
        ItemType.RandomAnimal or ItemType.AnimalPack or ItemType.SalvagedAnimal => "summary-element-animal-pack-varnel",
        ItemType.CosmeticPartPack => "summary-element-cosmetic-part-varnel",
        ItemType.Rune => "summary-element-rune",
        ItemType.SalvagedRune or ItemType.RunePack => "summary-element-rune-pack",
        ItemType.SalvagedCosmeticPart => "summary-element-salvaged-cosmetic-part",
        _ => "",
    };

    /// <summary>
    /// Chooses the look of the whole screen, not the rarity of any reward. An id that matches
    /// neither name exactly gets Rare.
    /// </summary>
    public static Rarity GetDropRarity(string dropId) => dropId switch
    {
        "box-mega" => Rarity.Epic,
        "box-big" => Rarity.Mythic,
        _ => Rarity.Rare,
    };

    /// <summary>Kinds that get their own screen after the wheel lands on them.</summary>
    public static bool ShouldBreakSpinnerSequence(ItemType type) => type is ItemType.Animal or ItemType.Emoji or ItemType.Tokens
        or ItemType.TokenDoublers or ItemType.EmojiPack or ItemType.RandomCosmetic or ItemType.RandomCosmeticPart
        or ItemType.RandomAnimal or ItemType.CosmeticPartPack or ItemType.AnimalPack or ItemType.SalvagedAnimal or ItemType.Rune
        or ItemType.SalvagedRune or ItemType.RunePack;

    /// <summary>
    /// The reward must bring at least one decoy or one item, since the wheel needs a card to start
    /// from. CurrentReward is set first because AddCard reads its drop id.
    /// </summary>
    public void SetupReward(SpinnerReward reward)
    {
        CurrentReward = reward;
        state = State.Idle;
        spinQueue.Clear();
        previousTarget = null;
        var session = userSessionData ?? UserSession.GetCurrent();
        var droppable = session.Domain<UserBoxGeneratorDomain>().GetBoxGeneratorConfig().droppableAnimals;
        // True also when the session holds none of the droppable animals, as All accepts an empty
        // sequence. It hides the chance text and keeps animals out of the decoys.
        var allOwned = session.AnimalData.Values.Where(data => droppable.Contains(data.animal)).All(data => data.isOwned);
        chanceTextGroup.SetActive(!allOwned);

        // The old cards go back to the pool before new ones are spawned, so that they can serve
        // again in this wheel.
        foreach (var card in elements)
        {
            CardPool.Despawn(card);
        }

        elements.Clear();
        SetLook(reward.dropId);
        // A pool that has no name of its own is titled by its key.
        poolNameText.LocalizedText = LocalizationUtility.TryGetTranslation(reward.dropId, out _) ? reward.dropId.ToLsTag() : reward.dropId;
        ShowChance(session, reward.dropId);
        foreach (var chest in chests)
        {
            chest.Show(chest.Match(reward.dropId));
        }

        var decoys = new List<SummaryElement>();
        foreach (var drop in reward.drops)
        {
            if (allOwned && drop.item is IAnimalItem or RandomAnimalItem)
            {
                continue;
            }

            // Drawing a sample sets its amount, so each decoy is drawn from a copy and the pool stays as it came.
            decoys.Add(AddCard((drop with { item = drop.item.Copy() }).HandleDropPoolItem(session), session, false));
        }

        var real = new List<SummaryElement>();
        foreach (var item in reward.items)
        {
            var card = AddCard(item, session, true);
            real.Add(card);
            spinQueue.Enqueue((card, item));
        }

        // A pool without a decoy still needs a card to start from.
        startRandomTarget = (decoys.Count > 0 ? GameRandom.Pick(decoys) : real[0]).RectTransform;
        // Random keys mix real cards and decoys on the wheel only; the queue keeps its order.
        // Equal keys do no harm, because OrderBy leaves such cards in the order they were added.
        var shuffled = elements.Select(card => (Key: GameRandom.Range(0, DecoyKeyRange), card.RectTransform))
            .OrderBy(entry => entry.Key).Select(entry => entry.RectTransform).ToList();
        spinner.Setup(shuffled);
        spinner.SetPosition(startRandomTarget);
    }

    public void SpinNext()
    {
        previousTarget?.DisableGlow();
        // Peeked, not dequeued, so that the count in Done still includes the card on its way.
        if (!spinQueue.TryPeek(out var next))
        {
            return;
        }

        spinner.Spin(startRandomTarget ?? next.Card.RectTransform, next.Card.RectTransform, OnDoneSpinning,
            GameRandom.Range(randomCount.Min, randomCount.Max));
        state = State.Spinning;
        startRandomTarget = next.Card.RectTransform;
        OnStartSpinning?.Invoke();
        // TapToStop is literal text, so localizing is switched off here; Done switches it on again
        // before it sets a tag.
        tapToContinue.localize = false;
        tapToContinue.LocalizedText = TapToStop;
    }

    public override void Done()
    {
        CancelTweens();
        // Comes before the check for an empty queue, so that a special card landing last is still
        // handed over before the screen completes. The field is cleared before the event, or a
        // listener that calls Done would be given the same item again.
        if (handleItemExternally is { } special)
        {
            handleItemExternally = null;
            OnHandleExternally?.Invoke(special);
            return;
        }

        var left = spinQueue.Count;
        if (left == 0)
        {
            state = State.DoneSpinning;
            Complete();
            return;
        }

        tapToContinue.localize = true;
        // A card still spinning counts as left. With one left, the tap that stops it announces the
        // exit, and the tap after that, with none left, completes the screen. When a new spin
        // starts instead, SpinNext overwrites this text.
        tapToContinue.LocalizedText = (left == 1 ? "spinner-tap-to-exit" : "spinner-tap-to-continue").ToLsTag();
        if (state == State.Spinning)
        {
            spinner.Stop();
            // A tap lands the card by this direct call, with the same glow, sound and flight as a
            // spin that runs out by itself.
            OnDoneSpinning();
        }
        else
        {
            SpinNext();
        }
    }

    public bool HasSpinQueue() => spinQueue.Count > 0;

    public void ResetSpinner()
    {
        spinQueue.Clear();
        handleItemExternally = null;
        state = State.Idle;
    }

    public void PreProcess(IReadOnlyList<Item> items) => flyResource.PreHandleItems(items);

    /// <summary>Makes ahead the cards of a box's wheel, which would otherwise all be made on its first frame.</summary>
    public void PrewarmCards()
    {
        foreach (var (id, count) in PrewarmedCards)
        {
            CardPool.Fill(id, count);
        }
    }

    /// <summary>
    /// The session is kept for the next SetupReward; cards already on the wheel stay as they are.
    /// </summary>
    public void UpdateData(IUserSessionData session)
    {
        userSessionData = session;
        flyResource.UpdateData(session);
    }

    /// <summary>
    /// OnDone is raised before the screen is hidden, so a listener that shows this screen again
    /// from the event sees it hidden right after.
    /// </summary>
    public void Complete()
    {
        base.Done();
        CancelTweens();
        Show(false);
    }

    /// <summary>
    /// Does not go through the base, whose call to Done would here only move on by one card. OnDone
    /// is therefore not raised, and the cards still queued are dropped unseen.
    /// </summary>
    public override void OnSkip()
    {
        CancelTweens();
        spinner.Stop();
        ResetSpinner();
        Show(false);
    }

    protected override void WhenCreated()
    {
        spinner.onCheckpoint += OnSpinnerTick;
        tickSound = Audio.PlayUnmanaged("card-shuffle");
        // Created once and silenced at once, so that each tick can replay the same sound.
        tickSound?.Stop();
    }

    protected override void WhenEnabled()
    {
        // There is no reward yet if the screen is enabled before its first SetupReward.
        if (CurrentReward is { } reward)
        {
            SetLook(reward.dropId);
        }
    }

    protected override void OnDestroy()
    {
        spinner.onCheckpoint -= OnSpinnerTick;
        tickSound?.Dispose();
        tickSound = null;
        base.OnDestroy();
    }

    private void SetLook(string dropId)
    {
        foreach (var switcher in raritySwitchers)
        {
            switcher.Set(GetDropRarity(dropId));
        }
    }

    private void ShowChance(IUserSessionData session, string key)
    {
        // Only a key without popup data changes the group's visibility here; otherwise the choice
        // SetupReward made stands.
        if (session.BoxPopupConfig.boxes.TryGetValue(key, out var popup))
        {
            string[] kinds = ["animal-rare", "animal-epic", "animal-legendary", "animal-mythic"];
            // A missing kind counts as zero: chances of 5, 2 and 1 with no fourth entry show as
            // 8%.
            var sum = kinds.Sum(kind => popup.chances.GetValueOrDefault(kind));
            chanceText.LocalizedText = ("reward-drop-chance-" + key).ToLsTag().LocalizeVariable(string.Format(CultureInfo.InvariantCulture, "{0}%", sum));
        }
        else
        {
            chanceTextGroup.SetActive(false);
            chanceText.LocalizedText = "";
        }
    }

    private SummaryElement AddCard(Item item, IUserSessionData session, bool isRealDrop)
    {
        var id = GetTemplateId(item);
        if (id.Length == 0)
        {
            throw new InvalidOperationException($"COULD NOT FIND ELEMENT PREFAB WITH TYPE {item.type}");
        }

        var card = CardPool.Spawn(id) ?? throw new KeyNotFoundException("MISSING " + id);
        // A pooled card can come back with the scale it had in its last use.
        card.RectTransform.LocalScale = Vector3.One;
        switch (card)
        {
            case VARNELCosmeticPartSummaryElement part:
                part.SetInfo(CurrentReward?.dropId ?? "", isRealDrop);
                break;
            case VARNELAnimalPackSummaryElement pack:
                pack.SetInfo(isRealDrop);
                break;
        }

        card.SetSession(session);
        card.Display(item);
        card.SceneObject.SetActive(true);
        elements.Add(card);
        return card;
    }

    private void OnSpinnerTick()
    {
        // Stopped first so that the sound restarts from its beginning when checkpoints pass faster
        // than it plays out.
        tickSound?.Stop();
        tickSound?.Play();
    }

    private void OnDoneSpinning()
    {
        // A landing can be reported by the spinner and by a tap. The state check keeps a second
        // report from taking the next card off the queue before the wheel has spun to it.
        if (state == State.DoneSpinning || spinQueue.Count == 0)
        {
            GameLog.Error("Reward Screen got into a repeated DoneSpinning state or there were no items in the queue "
                + $"({spinQueue.Count})");
            return;
        }

        state = State.DoneSpinning;
        // The value runs from 0 to the curve's last key in that same time, so the keys read as
        // seconds: alpha 1 at the start, 0.35 after half a second, 1 again after one. Equal ends
        // let the loop repeat without a jump.
        var period = tapToContinueAnimation.Keys[^1].Time;
        Keep(Tween.Custom(0, period, value => tapToContinue.Alpha = tapToContinueAnimation.Evaluate(value), period).Loop());
        var (card, item) = spinQueue.Dequeue();
        card.BloatAnimation();
        Audio.Play("reward_gems");
        // None of these three types breaks the sequence, so an item either flies to a counter or
        // gets its own screen, not both.
        if (card is IFlyingResourceOrigin origin && item.type is ItemType.Experience or ItemType.Coins or ItemType.Gems)
        {
            StartRoutine(FlyAtEndOfFrame(item, origin));
        }

        previousTarget = card;
        handleItemExternally = ShouldBreakSpinnerSequence(item.type) ? item : null;
    }

    /// <summary>
    /// The origin is read after the wait, so the flight starts from where the card stands at the
    /// end of the frame in which it landed.
    /// </summary>
    private IEnumerator<Wait> FlyAtEndOfFrame(Item item, IFlyingResourceOrigin origin)
    {
        yield return Wait.EndOfFrame;
        flyResource.FlyItem(item, origin.FlyingResourceOrigin);
    }
}
