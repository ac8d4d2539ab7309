/*
 * Shows experience either as a general group or as a named character's group with a portrait.
 * OnInitialized switches the groups and requests the portrait only for a named character;
 * halfBodyTracker holds its lease until release.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives experience: to the character it names, shown over a vignette, or to one the player picks when claiming.</summary>
public sealed class TrophyRoadExperienceElement : TrophyRoadElement
{
    public required SceneObject normalXpGroup;
    public required SceneObject animalGroup;
    public required Image animalImage;
    public required Image vignetteImage;

    private readonly HeldLease<Sprite> halfBodyTracker = new();
    private ExperienceItem? shown;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        var experience = threshold.reward as ExperienceItem
            ?? throw new InvalidOperationException("Trying to display experience element but reward is NOT experience");
        shown = experience;
        // Animal.None means that the player chooses later, so exactly one of the two groups is
        // active.
        var named = experience.animal != Animal.None;
        normalXpGroup.SetActive(!named);
        animalGroup.SetActive(named);
        if (!named)
        {
            // No portrait is needed now, and because shown has already changed, a late answer for
            // the previous reward is refused.
            halfBodyTracker.Release();
            rewardName.LocalizedText = experience.GetDisplayName();
            return;
        }

        rewardName.LocalizedText = "<sprite=3>" + experience.GetDisplayName();
        AnimalDatabase.GetHalfBody(experience.animal, token =>
        {
            if (halfBodyTracker.Keep(token, !IsDestroyed && ReferenceEquals(experience, shown)))
            {
                animalImage.Sprite = token.item;
            }
        });
    }

    /// <summary>
    /// The vignette follows the stop's colour word, apart from the portrait's loading.
    /// </summary>
    protected override void OnUpdateSprites() => vignetteImage.Sprite = SpriteDatabase.GetSprite($"vignette-bottom-{ColourWord}");

    protected override void WhenDestroyed()
    {
        halfBodyTracker.Release();
        base.WhenDestroyed();
    }
}
