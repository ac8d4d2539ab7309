/*
 * Draws one day of the seasonal calendar and can be given new data again and again. Display stores
 * the day, derives its look from the cleared and claimable flags, and leaves the reward itself to
 * SetNextReward, which chooses between still image, character group and flippers. Character
 * pictures arrive through a callback, so Data doubles as the record of what the tile shows now.
 * The lease on the last such picture is held until the tile is destroyed.
 */
namespace Tamblor.Client.Rewards;

/// <summary>One day of the seasonal calendar: cleared in purple, claimable in yellow, or locked in blue, with its reward.</summary>
public sealed class DailyRewardElement : UIElement, IDataDisplay<DailyRewardElementData>
{
    private const float ClearedRadialAlpha = 0.35f;
    private const float RadialAlpha = 0.5f;
    private const float ClearedRewardAlpha = 0.5f;

    /// <summary>
    /// Starts as an empty, locked day, so that it can be read before the first Display without a
    /// null check.
    /// </summary>
    public DailyRewardData Data { get; private set; } = new(false, false, new Item(), "");

    public required SmartText txtDay;
    public required SmartText txtInfo;
    public required GlowingElement glowingElement;
    public required Image rewardImage;
    public required Image backgroundImage;
    public required Image glow;
    public required Image radial;
    public required Image animalVignette;
    public required Image animalImage;
    public required RectTransform animalGroup;
    public required SmartButton infoButton;
    public required Image checkMark;
    public required SmartText description;
    public required FlipElement flipElement;
    public required RandomSpriteFlipper randomFlipper;
    public required RandomSpriteFlipper randomAnimalFlipper;
    public required SceneObject sparkles;
    public required SceneObject shinyEffect;
    public required StarQualityBar starQualityBar;
    public required ListLayout starQualityListLayout;
    public required RaritySpriteSwitcher[] randomAnimalRaritySwitchers;

    private readonly HeldLease<Sprite> halfBodyTracker = new();
    /// <summary>
    /// Read at the moment of the click, so the one handler added in WhenCreated serves whatever day
    /// is shown; null means that a click does nothing.
    /// </summary>
    private Action? infoAction;

    public void Display(DailyRewardElementData data)
    {
        flipElement.TryReset();
        var (day, session) = (data.data, data.userSession);
        // Must be set before SetNextReward, whose picture callback compares its item with
        // Data.Item.
        Data = day;
        txtDay.LocalizedText = day.Day;
        // A cleared day leaves the earlier action in place, but its info button is hidden below.
        if (!day.Cleared)
        {
            infoAction = InfoAction(day.Item);
        }

        if (day.AvailableClaim)
        {
            // Hands out the tile itself, with Data already holding the new day but the visuals
            // below not yet updated.
            GlobalEvents.Fire(EventConstants.Daily.SET_CLAIMABLE, this);
        }

        // Cleared wins over claimable when both flags are set. A claimable day that is not cleared
        // gives the sprites trophyroad-claimable, radial-double-yellow and vignette-bottom-yellow,
        // so the names in the sprite database must follow these words.
        var (state, colour) = day.Cleared ? ("claimed", "purple") : day.AvailableClaim ? ("claimable", "yellow") : ("locked", "blue");
        backgroundImage.Sprite = SpriteDatabase.GetSprite($"trophyroad-{state}");
        radial.Sprite = SpriteDatabase.GetSprite($"radial-double-{colour}");
        animalVignette.Sprite = SpriteDatabase.GetSprite($"vignette-bottom-{colour}");
        checkMark.SceneObject.SetActive(day.Cleared);
        var isBox = day.Item is ChestItem;
        infoButton.SceneObject.SetActive(isBox && !day.Cleared);
        radial.Alpha = day.Cleared ? ClearedRadialAlpha : RadialAlpha;
        rewardImage.Alpha = day.Cleared ? ClearedRewardAlpha : 1;
        glow.SceneObject.SetActive(day.AvailableClaim);
        glowingElement.SetGlow(day.AvailableClaim && !day.Cleared);
        // The mega box loses its sparkles and shine once its day is cleared.
        var megaBox = day.Item is ChestItem { id: ChestItem.MEGA_CHEST } && !day.Cleared;
        sparkles.SetActive(megaBox);
        shinyEffect.SetActive(megaBox);
        SetNextReward(day.Item, session);
    }

    protected override void WhenCreated() => infoButton.onClick += () => infoAction?.Invoke();

    protected override void WhenDestroyed()
    {
        halfBodyTracker.Release();
    }

    private static Action? InfoAction(Item item) => item switch
    {
        IAnimalItem animal => () => GlobalEvents.Fire(EventConstants.Characters.PREVIEW_POPUP, animal.Animal),
        ChestItem box => () => GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, box.id),
        _ => null,
    };

    /// <summary>
    /// Puts the reward's picture, stars and name on the tile. It first returns the parts to a
    /// common state, since the tile may have shown another kind before; each case then turns on
    /// just what it needs.
    /// </summary>
    private void SetNextReward(Item item, IUserSessionData session)
    {
        rewardImage.Enabled = true;
        animalGroup.SceneObject.SetActive(false);
        starQualityBar.SceneObject.SetActive(false);
        randomAnimalFlipper.SceneObject.SetActive(false);
        // Stops a turn left from an earlier random look, which could otherwise go on behind the
        // new reward.
        randomFlipper.StopFlip();
        var maxStars = ProgressionTable.Current.GetMaxStarQuality();
        switch (item)
        {
            case IAnimalItem animal:
                rewardImage.Enabled = false;
                animalGroup.SceneObject.SetActive(true);
                ShowStars(animal.StarQuality, maxStars);
                AnimalDatabase.GetHalfBody(animal.Animal, token =>
                {
                    // The tile may be destroyed or show another day by the time the picture comes.
                    // Items are compared by reference, so an equal but separate item counts as a
                    // different one.
                    if (halfBodyTracker.Keep(token, !IsDestroyed && ReferenceEquals(item, Data.Item)))
                    {
                        animalImage.Sprite = token.item;
                    }
                });
                break;
            case RandomAnimalItem random:
                rewardImage.Enabled = false;
                ShowStars(random.starQuality, maxStars);
                randomAnimalFlipper.SceneObject.SetActive(true);
                randomAnimalFlipper.Display(session.Domain<UserBoxGeneratorDomain>().GetHalfBodySpritesByRarity(random.rarity));
                // The tile has several rarity switchers for a random character, and they are set
                // together to match.
                Array.ForEach(randomAnimalRaritySwitchers, switcher => switcher.Set(random.rarity));
                break;
            case RandomCosmeticItem look:
                randomFlipper.Display(CosmeticSetDatabase.GetAllSprites(
                    session.Domain<SkinInfoDomain>().GetSkinIds(look.rarity, includeExcludedInShop: false)));
                break;
            case RandomCosmeticPartItem part:
                // The same exclusion list as the shop's narrows the candidates, so an excluded
                // part is not shown as a possible reward.
                var excluded = session.Domain<SkinInfoDomain>().skinInfo.excludeInShop;
                randomFlipper.Display(CosmeticThumbnailDatabase.GetAll(part.cosmeticType, part.rarity, id => !excluded.Contains(id)));
                break;
            default:
                if (item is ChestItem box)
                {
                    description.LocalizedText = $"description-{StringExtensions.GetBoxName(box.id)}".ToLsTag();
                }

                // A reward that has no resource picture (a set, a part, a mode) shows its own rather than the fallback.
                rewardImage.Sprite = ResourceSpriteDatabase.ToType(item.type) == ResourceSprite.Type.None
                    ? item.GetSprite() ?? ResourceSpriteDatabase.Get(item)
                    : ResourceSpriteDatabase.Get(item);
                break;
        }

        // Set after the switch, so each kind of reward gets its name here, with or without a case
        // of its own.
        txtInfo.LocalizedText = item.GetDisplayName();
    }

    /// <summary>
    /// Shared by fixed and random characters. The bar is switched on here because SetNextReward
    /// hides it first, and the layout is refreshed after the stars have changed; zero stars show as
    /// a mystery.
    /// </summary>
    private void ShowStars(int stars, int max)
    {
        starQualityBar.SceneObject.SetActive(true);
        starQualityBar.Display(stars, max, showMysteryAtZero: true);
        starQualityListLayout.UpdateDelayedWithChildren();
    }
}
