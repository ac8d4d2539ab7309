namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives experience, to a named character or to one the player picks when claiming.</summary>
public sealed class TrophyRoadExperienceElement : TrophyRoadElement
{
    public required Image vignetteImage;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        var experience = threshold.reward as ExperienceItem
            ?? throw new InvalidOperationException("Trying to display experience element but reward is NOT experience");

        // The vignette grounds a character's picture; experience for the player to give away shows the bare points.
        vignetteImage.SceneObject.SetActive(experience.animal != Animal.None);
    }

    protected override void OnUpdateSprites() => vignetteImage.Sprite = SpriteDatabase.GetSprite($"vignette-bottom-{ColourWord}");
}
