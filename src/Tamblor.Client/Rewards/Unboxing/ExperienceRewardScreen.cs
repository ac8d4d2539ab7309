/*
 * Pops a character's portrait in and counts its experience from the value before the gain to the
 * value after. Display works out the numbers and puts both bars at the old value, then
 * StartAnimate scales the group and runs the count, which moves only the additional bar.
 * OnAdditionalSlideDone follows the count: at an upgrade it shows the full state, otherwise the
 * main bar catches up. The half-body portrait is leased and may arrive during all this; Done and
 * OnDestroy release it.
 */
namespace Tamblor.Client.Rewards;

/// <summary>Experience for a character: its portrait, and its bar filling up by the points gained.</summary>
public sealed class ExperienceRewardScreen : RewardScreen
{
    public const string SpecialPortrait = "experience-reward-special-hoppy";

    /// <summary>
    /// Used for the count and again for the main bar catching up, so a gain short of an upgrade
    /// takes two seconds.
    /// </summary>
    private const float FillSeconds = 1;

    // How high the portrait's foot stands over the foot of its group: a half-body is cut at the waist, and a whole figure stands.
    private const float SpecialPortraitY = 122;
    private const float PortraitY = 80;

    public required Image animalPortrait;
    public required Image archetypeImage;
    public required Image xpIcon;
    public required SmartText animalName;
    public required SmartText xpText;
    public required Label addedXpText;
    public required SmartSlider xpSlider;
    public required SmartSlider xpSliderAdditional;
    public required List<RaritySwitcher> raritySprites;
    public required SceneObject fullXp;
    public required RectTransform animalGroup;
    public required RewardRayEffect rewardRayEffect;
    public required SceneObject hyperBackground;
    public float scaleDuration = 0.5f;
    public Curve animalGroupCurve = Curve.Smooth((0, 0), (0.6f, 1.1f), (1, 1));
    public Curve barFillCurve = Curve.Smooth((0, 0), (1, 1));

    private Animal shownAnimal;
    private float currentNormalized;
    private int targetXp;
    private int currentXp;
    private int maxXp;

    // The count of the bar that the points fill.
    private Tween tween;
    private readonly HeldLease<Sprite> halfBodyTracker = new();

    private bool IsMax => targetXp >= maxXp;

    public void Display(Animal animal, int points, int experienceNow, int nextUpgrade, IUserSessionData session)
    {
        Audio.Play("reward_xp");
        fullXp.SetActive(false);
        // At least 1, because the fills divide by it.
        maxXp = Math.Max(nextUpgrade, 1);
        targetXp = experienceNow;
        // With 130 points now, 50 gained and 200 needed, the count runs from 80 to 130 and both
        // bars start at 0.4. The clamp keeps a gain larger than the total from starting below
        // zero, and an already full bar from starting past its end.
        currentXp = Math.Clamp(experienceNow - points, 0, maxXp);
        ShowPortrait(animal);
        animalName.LocalizedText = animal.LocalizedName();
        var catalog = session.Domain<AnimalCatalogDomain>();
        archetypeImage.Sprite = SpriteDatabase.GetSprite("character-type-" + catalog.GetArchetype(animal).ToString().ToLowerInvariant());
        addedXpText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", points);
        currentNormalized = (float)currentXp / maxXp;
        xpSlider.SetFill(currentNormalized);
        xpSliderAdditional.SetFill(currentNormalized);
        // Judged by the old value, not by IsMax, so that the upgrade shows only once the count
        // gets there.
        SetIfMax(currentNormalized >= 1);
        var rarity = catalog.GetRarity(animal);
        hyperBackground.SetActive(rarity == Rarity.Hyper);
        foreach (var switcher in raritySprites)
        {
            switcher.Set(rarity);
        }

        rewardRayEffect.SetRarity(rarity);
        StartAnimate();
    }

    public override void Done()
    {
        CancelTweens();
        halfBodyTracker.Release();
        foreach (var switcher in raritySprites)
        {
            switcher.Set(Rarity.Rare);
        }

        hyperBackground.SetActive(false);
        base.Done();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        halfBodyTracker.Release();
    }

    private void StartAnimate()
    {
        CancelTweens();
        rewardRayEffect.StopAnimation();
        rewardRayEffect.SetVisible(false);
        animalGroup.LocalScale = Vector3.Zero;
        Keep(Tween.Scale(animalGroup, Vector3.Zero, Vector3.One, scaleDuration).SetEase(animalGroupCurve).SetOnComplete(() =>
        {
            rewardRayEffect.SetVisible(true);
            rewardRayEffect.StartAnimation();
        }));
        // The tween is held in a field so that its own callback can cancel it, and kept as well so
        // that CancelTweens in Done stops it.
        tween = Keep(Tween.Custom(currentXp, targetXp, value =>
        {
            xpSliderAdditional.SetFill(value / maxXp);
            // The count is plain text, not a key; SetIfMax turns localizing on again for the
            // upgrade tag.
            xpText.localize = false;
            xpText.LocalizedText = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", (int)value, maxXp);

            // A full bar is the upgrade, which the count would only run past.
            if (value >= maxXp)
            {
                // Going from 180 to 230 with 200 needed, the count is cut off at the first value
                // of 200 or more, and the upgrade text then replaces the number just written.
                tween.Cancel();
                OnAdditionalSlideDone();
            }
        }, FillSeconds).SetEase(barFillCurve).SetOnComplete(OnAdditionalSlideDone));
    }

    private void OnAdditionalSlideDone()
    {
        SetIfMax(IsMax);
        if (!IsMax)
        {
            // The main bar follows to where the additional one stopped, such as from 0.4 to 0.65.
            Keep(Tween.Custom(xpSlider.Value, xpSliderAdditional.Value, xpSlider.SetFill, FillSeconds).SetEase(barFillCurve));
        }
    }

    private void SetIfMax(bool max)
    {
        fullXp.SetActive(max);
        xpIcon.Sprite = SpriteDatabase.GetSprite("xp-bar-icon-" + (max ? "upgrade" : "normal"));
        if (max)
        {
            xpText.localize = true;
            xpText.LocalizedText = "upgrade".ToLsTag();
        }
    }

    // Rarez stands on the screen in a picture of its own; every other character in its half-body portrait.
    private void ShowPortrait(Animal animal)
    {
        halfBodyTracker.Release();
        // Set for both kinds of portrait, so that a half-body asked for earlier can't replace
        // Rarez's picture when it comes late.
        shownAnimal = animal;
        if (animal == Animal.Rarez)
        {
            animalPortrait.Sprite = SpriteDatabase.GetSprite(SpecialPortrait);
            StandPortraitAt(SpecialPortraitY);
            return;
        }

        AnimalDatabase.GetHalfBody(animal, token =>
        {
            // A portrait that comes after the screen moved on to another character is let go.
            if (halfBodyTracker.Keep(token, !IsDestroyed && shownAnimal == animal))
            {
                animalPortrait.Sprite = token.item;
                StandPortraitAt(PortraitY);
            }
        });
    }

    private void StandPortraitAt(float y) => animalPortrait.RectTransform.AnchoredPosition = new Vector2(0, y);
}
