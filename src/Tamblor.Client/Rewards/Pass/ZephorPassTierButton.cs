/*
 * Paints one reward button of a pass row and animates it. SetRenderedAnimal, SetReward and
 * SetStatus build on each other in that order through renderedAnimal and currentItem; AnimateClaim
 * follows them, and ResetButton ends its pulse. SetReward first clears the optional groups, then
 * one case of its switch turns on what that kind of reward needs. Sets and animals go through
 * Render, which waits until the button is active, while pictures loaded by callback are drawn only
 * if the item that asked is still current.
 */
using System.Globalization;
using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>
/// A reward of the pass ladder in one of three looks (claimable, claimed, locked). It shows any kind of reward, pulses when it is
/// the first one to claim, sparkles for a mega box and, for a box still to come, offers a look at what it holds.
/// </summary>
public sealed class ZephorPassTierButton : AnimatedSmartButton, ICallToAction
{
    /// <summary>The ground behind a live character or set, followed by the rarity's name.</summary>
    public const string VignettePrefix = "zp-vignette-rendered-";

    private const float ClaimedGlowAlpha = 0.35f;
    private const float GlowAlpha = 0.5f;
    private const float ClaimedScale = 0.85f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.5f;

    public required GlowingElement glowingElement;

    /// <summary>The card's turn to its back, where the template gives one; a reset turns it face up again.</summary>
    public FlipElement? flipElement;
    public required SmartButton infoButton;
    public required List<Image> innerGlowImages;
    public required RectTransform content;
    public required SceneObject animalGroup;
    public required SceneObject rarityGroup;
    public required SceneObject sparkleEffect;
    public required Image rewardImage;

    /// <summary>A character, or a set on its wearer, drawn live.</summary>
    public required AnimalRenderer mannequinRenderer;
    public required SmartText rewardText;
    public SmartText? infoText;
    public required Image hasClaimedImage;
    public required Image animalImage;
    public required Image lockedImage;
    public required Image bgImage;
    public required Image glow;
    public required RandomSpriteFlipper randomFlipper;
    public required RandomSpriteFlipper randomAnimalFlipper;
    public required RaritySpriteSwitcher randomAnimalRaritySwitcher;
    public required SceneObject randomAnimalGroup;
    public required SceneObject randomRarityAnimalGroup;
    public required SceneObject runeGroup;
    public required Image runeIcon;
    public required Image runeAnimalIcon;
    public required RaritySpriteSwitcher runeShape;
    public required RaritySpriteSwitcher[] animalRaritySwitcher;
    public required Sprite claimableSprite;
    public required Sprite claimedSprite;
    public required Sprite lockedSprite;
    public required Sprite claimableGlow;
    public required Sprite claimedGlow;
    public required Sprite lockedGlow;
    public required Image renderedItemVignette;
    public required StarQualityBar starQualityBar;

    /// <summary>Where a pointer that calls for this reward points, and from which side.</summary>
    public required RectTransform pointerPoint;
    public Direction callToActionDirection = Direction.Top;

    private Tween tween;
    /// <summary>
    /// Keeps the emoji picture leased; it is replaced when the next emoji's lease arrives and
    /// disposed with the button.
    /// </summary>
    private AddressablesToken<CosmeticItemData>? emojiTracker;
    private Item? currentItem;
    private Animal renderedAnimal = Animal.Dovuv;
    /// <summary>
    /// True while the current reward is drawn live, which tells WhenDestroyed to dispose the
    /// renderer.
    /// </summary>
    private bool shouldCleanupRender;
    /// <summary>
    /// The outfit and animal last asked of the renderer. Other kinds of reward leave it alone, so
    /// coming back to the same pair skips another Set call.
    /// </summary>
    private (Loadout, Animal)? rendered;
    /// <summary>
    /// The id of a render that has yet to start; null once the renderer has been given it.
    /// </summary>
    private string? pendingRender;

    public Item? CurrentItem => currentItem;

    public RectTransform TargetRect => pointerPoint;

    public Direction Direction => callToActionDirection;

    /// <summary>
    /// Takes effect at the next SetReward, and there only for cosmetic sets. None becomes Dovuv, so
    /// that a set has a wearer.
    /// </summary>
    public void SetRenderedAnimal(Animal animal) => renderedAnimal = animal == Animal.None ? Animal.Dovuv : animal;

    public void SetReward(IUserSessionData session, Item? item)
    {
        currentItem = item;
        rewardImage.Enabled = true;
        shouldCleanupRender = false;
        // The same button can be given one reward after another, so the optional parts are
        // switched off first; a part the switch below does not touch would otherwise still show
        // the previous reward.
        foreach (var group in (SceneObject[])[animalGroup, rarityGroup, randomAnimalGroup, randomRarityAnimalGroup, runeGroup])
        {
            group.SetActive(false);
        }

        mannequinRenderer.SetEnable(false);
        renderedItemVignette.SceneObject.SetActive(false);
        starQualityBar.SceneObject.SetActive(false);
        randomFlipper.StopFlip();
        randomAnimalFlipper.StopFlip();
        if (item is null)
        {
            rewardText.LocalizedText = "";
            return;
        }

        // The caption for the general case; the random rewards overwrite it in their own cases.
        rewardText.LocalizedText = item.GetDisplayName(session.Domain<UserRunesDomain>().Catalog);
        var maxStars = ProgressionTable.Current.GetMaxStarQuality();
        // The first matching case wins, so order counts: an interface case moved up would also
        // take items that a more specific case below it should handle.
        switch (item)
        {
            case CosmeticSetItem set:
                ShowRarity(CosmeticExtensions.GetCosmeticRarity(set.id), vignette: true);
                rewardImage.Enabled = false;
                // The one set id fills all four parts of the loadout. The render id names wearer
                // and set together, so the same set on another animal gets an id of its own.
                Render(new Loadout(set.id, set.id, set.id, set.id), renderedAnimal,
                    string.Format(CultureInfo.InvariantCulture, "zephorpass-{0}-{1}", renderedAnimal, set.id));
                break;
            // A pack whose itemId is 0 is kept out and goes on to the later cases. A part without
            // a thumbnail falls back to the resource picture.
            case ICosmeticPartItem part and not CosmeticPartPackItem { itemId: 0 }:
                rewardImage.Sprite = CosmeticThumbnailDatabase.Get(part.Id, part.CosmeticType) ?? ResourceSpriteDatabase.Get(item);
                ShowRarity(CosmeticExtensions.GetCosmeticRarity(part.Id), vignette: false);
                break;
            case IEmojiItem emoji:
                // Shown until the lease arrives, and kept if the lease brings no emoji data.
                rewardImage.Sprite = ResourceSpriteDatabase.Get(item);
                CosmeticItemDatabase.GetItem(emoji.Id, CosmeticType.Emoji, lease =>
                {
                    // A lease that comes after the button was destroyed or given another reward,
                    // or that holds no emoji data, is disposed here, because no field will hold
                    // it.
                    if (IsDestroyed || !ReferenceEquals(item, currentItem) || lease?.item is not EmojiItemData data)
                    {
                        lease?.Dispose();
                        return;
                    }

                    // The earlier emoji's lease is given up only now that its successor has
                    // arrived, so at most one is held.
                    emojiTracker?.Dispose();
                    emojiTracker = lease;
                    rewardImage.Sprite = data.sprite;
                });
                break;
            case RandomRarityAnimalItem:
                randomRarityAnimalGroup.SetActive(true);
                rewardText.LocalizedText = "random-animal".ToLsTag();
                rewardImage.Enabled = false;
                break;
            case SalvagedAnimalItem:
                rewardImage.Sprite = ResourceSpriteDatabase.Get(item);
                break;
            case IAnimalItem animal:
                rewardImage.Enabled = false;
                animalGroup.SetActive(true);
                // The live renderer draws the animal, so the still picture is switched off.
                animalImage.Enabled = false;
                Render(Loadout.Default, animal.Animal, string.Format(CultureInfo.InvariantCulture, "zephorpass-{0}", animal.Animal));
                ShowRarity(session.Domain<AnimalCatalogDomain>().GetRarity(animal.Animal), vignette: true);
                starQualityBar.SceneObject.SetActive(true);
                starQualityBar.Display(animal.StarQuality, maxStars, showMysteryAtZero: true);
                break;
            case RandomCosmeticItem look:
                // With a rarity of None, the pool of sets and the rarity look use Epic, while the
                // caption below tests look.rarity itself and so names no rarity.
                var setRarity = look.rarity == Rarity.None ? Rarity.Epic : look.rarity;
                var sets = session.Domain<SkinInfoDomain>().GetSkinIds(setRarity, includeExcludedInShop: false).ToList();
                randomFlipper.Display(CosmeticSetDatabase.GetAllSprites(sets));
                SetRarity(setRarity);
                rewardText.LocalizedText = look.rarity == Rarity.None
                    ? "shop-product-randomskin".ToLsTag()
                    : "shop-product-randomskin-rarity".ToLsTag().LocalizeVariables(look.rarity.GetColor().ToHex(true),
                        look.rarity.GetLocalized());
                rewardImage.Enabled = false;
                break;
            case RandomCosmeticPartItem part:
                // Ids without a thumbnail give null and OfType drops them, so the flipper receives
                // only real sprites. Unlike for whole sets, a rarity of None is passed on as it
                // is.
                var parts = session.Domain<SkinInfoDomain>().GetSkinIds(part.rarity, includeExcludedInShop: false)
                    .Select(id => CosmeticThumbnailDatabase.Get(id, part.cosmeticType)).OfType<Sprite>().ToList();
                randomFlipper.Display(parts);
                SetRarity(part.rarity);
                rewardText.LocalizedText = part.rarity == Rarity.None
                    ? "mystery-skin-part-no-rarity".ToLsTag()
                    : "mystery-skin-part".ToLsTag().LocalizeVariables(part.rarity.GetColor().ToHex(true), part.rarity.GetLocalized());
                rewardImage.Enabled = false;
                break;
            case RandomAnimalItem random:
                rewardImage.Enabled = false;
                rewardText.LocalizedText = random.rarity.Caption("</color><br><ls>random-animal</ls>");
                randomAnimalRaritySwitcher.Set(random.rarity);
                randomAnimalGroup.SetActive(true);
                randomAnimalFlipper.Display(session.Domain<UserBoxGeneratorDomain>().GetHalfBodySprites());
                starQualityBar.SceneObject.SetActive(true);
                starQualityBar.Display(random.starQuality, maxStars, showMysteryAtZero: true);
                break;
            case IRuneItem rune:
                rewardImage.Enabled = false;
                runeGroup.SetActive(true);
                if (session.Domain<UserRunesDomain>().Catalog.data.GetValueOrDefault(rune.Rune.id) is { } data)
                {
                    runeIcon.Sprite = RuneIconDatabase.Get(data);
                    runeShape.Set(data.rarity);
                }

                AnimalDatabase.GetIcon(rune.Rune.animal, token =>
                {
                    // The button may have been given another reward while the icon loaded, and
                    // that one's picture must not be replaced.
                    if (!IsDestroyed && ReferenceEquals(item, currentItem))
                    {
                        runeAnimalIcon.Sprite = token.item;
                    }

                    token.Dispose();
                });
                break;
            default:
                // The item's own sprite comes first, and the resource picture serves when it has
                // none.
                rewardImage.Sprite = item.GetSprite() ?? ResourceSpriteDatabase.Get(item);
                break;
        }
    }

    public void SetStatus(bool canClaim, bool hasClaimed)
    {
        // Claimed outranks claimable: (true, true) paints the claimed look, (true, false) the
        // claimable one and (false, false) the locked one.
        bgImage.Sprite = hasClaimed ? claimedSprite : canClaim ? claimableSprite : lockedSprite;
        foreach (var image in innerGlowImages)
        {
            image.Sprite = hasClaimed ? claimedGlow : canClaim ? claimableGlow : lockedGlow;
            image.Alpha = hasClaimed ? ClaimedGlowAlpha : GlowAlpha;
        }

        var glowing = canClaim && !hasClaimed;
        glow.Enabled = glowing;
        glowingElement.SetGlow(glowing);
        // Reads the item stored by SetReward, which must therefore run first. A mega chest on an
        // unreached tier sparkles as well.
        sparkleEffect.SetActive(currentItem is ChestItem { id: ChestItem.MEGA_CHEST } && !hasClaimed);
        hasClaimedImage.Enabled = hasClaimed;
        // A claimed reward shrinks to 0.85 in width and height; any other state returns to full
        // size, which is where AnimateClaim's pulse then starts.
        content.LocalScale = hasClaimed ? new Vector3(ClaimedScale, ClaimedScale, 1) : Vector3.One;
    }

    /// <summary>
    /// Independent of the locked look in SetStatus: an unreached free tier has the locked ground
    /// without this picture, which the row shows only on the paid track when the pass is missing.
    /// </summary>
    public void SetLocked(bool isLocked) => lockedImage.SceneObject.SetActive(isLocked);

    public void SetInfoVisible(bool show, Item? item)
    {
        infoButton.SceneObject.SetActive(show);
        // The handler is cleared and then assigned rather than added, so a box from an earlier
        // reward cannot open once the button shows something else.
        infoButton.onClick = null;
        if (item is ChestItem box)
        {
            infoButton.onClick = () => GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, box.id);
        }
    }

    /// <summary>The pulse of the first reward to claim, which runs until the button is reset.</summary>
    public void AnimateClaim()
    {
        // A pulse that already runs is ended first, or two would write the same scale. The new one
        // swings between the current scale and 1.1, half a second each way.
        tween.Cancel();
        tween = Tween.Scale(content, content.LocalScale, new Vector3(PulseScale), PulseSeconds).SetEase(TweenEaseType.InOutSine).PingPong();
    }

    public void ResetButton()
    {
        // The tween is cancelled before the scale is set, since a running one would overwrite it
        // at its next step.
        tween.Cancel();
        content.LocalScale = Vector3.One;
        flipElement?.TryReset();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Picks up a render that Render had to put off because the button was inactive.
        StartPendingRender();
    }

    protected override void WhenDestroyed()
    {
        tween.Cancel();
        emojiTracker?.Dispose();
        emojiTracker = null;
        if (shouldCleanupRender)
        {
            mannequinRenderer.Dispose();
        }

        base.WhenDestroyed();
    }

    private void Render(Loadout loadout, Animal animal, string renderId)
    {
        mannequinRenderer.SetEnable(true);
        shouldCleanupRender = true;

        // A row shown again keeps its picture rather than drawing the same character afresh. A row that is built out of sight
        // would be handed no picture, so it asks for one once it shows.
        if (rendered != (loadout, animal))
        {
            // The pair is recorded when asked for, not when drawn, so a repeated call before the
            // button is active changes nothing, while a different pair replaces the one that
            // waits.
            rendered = (loadout, animal);
            pendingRender = renderId;
            StartPendingRender();
        }
    }

    private void StartPendingRender()
    {
        // While the button is inactive the id stays in place for WhenEnabled. Clearing it before
        // Set makes each request start only once.
        if (pendingRender is { } renderId && IsActiveAndEnabled && rendered is var (loadout, animal))
        {
            pendingRender = null;
            mannequinRenderer.Set(loadout, animal, renderId);
        }
    }

    /// <summary>
    /// Sets the switchers but leaves rarityGroup alone, so random cosmetics take on a rarity's look
    /// while that group stays hidden.
    /// </summary>
    private void SetRarity(Rarity rarity)
    {
        foreach (var switcher in animalRaritySwitcher)
        {
            switcher.Set(rarity);
        }
    }

    /// <summary>
    /// The vignette is meant for rewards drawn live. Its sprite is looked up as the prefix plus the
    /// rarity's key name, so changing either side means renaming the sprites.
    /// </summary>
    private void ShowRarity(Rarity rarity, bool vignette)
    {
        SetRarity(rarity);
        rarityGroup.SetActive(true);
        if (vignette)
        {
            renderedItemVignette.SceneObject.SetActive(true);
            renderedItemVignette.Sprite = SpriteDatabase.GetSprite(VignettePrefix + rarity.KeyName());
        }
    }
}
