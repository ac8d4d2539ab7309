/*
 * Fills in a character's texts and plays its stars one after another in a routine, adding each
 * star's tweens to a list that the caller owns and cancels. AnimalRewardScreen calls Display and
 * SetStar first, then ShowStars, and finally FinishStarAnimation, whether the stars ran out or a
 * tap cut them short. Between those calls, starRoutine and lastStarStarted carry how far the run
 * has come.
 */
namespace Tamblor.Client.Rewards;

/// <summary>The character screen's texts and its star bar, which fills star by star.</summary>
public sealed class AnimalRewardPanel : Behaviour
{
    public required SmartText animalText;
    public required SmartText rarityText;
    public required SmartText archetypeText;
    public required SmartText descriptionText;
    public required SmartText abilityText;
    public required StarQualityBar starQualityBar;
    public required Image archetypeImage;

    /// <summary>The rainbow that the rarity text wears for the rarest characters.</summary>
    public MeshEffect? rainbowFont;
    public required RectTransform panelGroup;
    public float starStartScale = 1;
    public float minStarScale = 1.2f;
    public float maxStarScale = 1.6f;
    public ParticleSystem? starParticles;
    public Curve starTiming = Curve.Linear((0, 0.28f), (1, 0.55f));
    public float starCharScale = 0.9f;
    public Graphic? starGlow;

    private Routine? starRoutine;
    /// <summary>
    /// Turns true as the final star begins, not when it ends. It starts out true so that
    /// FinishStarAnimation plays nothing when no run has been started.
    /// </summary>
    private bool lastStarStarted = true;

    public void Display(IAnimalItem item, IUserSessionData session)
    {
        var catalog = session.Domain<AnimalCatalogDomain>();
        var animal = item.Animal;
        animalText.LocalizedText = animal.LocalizedName();
        descriptionText.LocalizedText = animal.LocalizedDescription();
        abilityText.LocalizedText = animal.LocalizedAbilityName();
        // The lowercased archetype name is part of both the text key and the sprite key, so
        // renaming an archetype means renaming both resources.
        var archetype = catalog.GetArchetype(animal).ToString().ToLowerInvariant();
        archetypeText.LocalizedText = ("character-type-" + archetype).ToLsTag();
        archetypeImage.Sprite = SpriteDatabase.GetSprite("character-type-" + archetype);
        var rarity = catalog.GetRarity(animal);
        rarityText.LocalizedText = rarity.GetLocalized();
        rarityText.Color = rarity.GetColor();
        if (rainbowFont is not null)
        {
            // Assigned either way, so a panel reused for a lesser rarity loses the rainbow again.
            rainbowFont.Enabled = rarity == Rarity.Hyper;
        }
    }

    public void SetStar(byte starQuality, byte max) => starQualityBar.Display(starQuality, max, showMysteryAtZero: false);

    public void ShowStars(float delay, byte starQuality, byte max, List<Tween> tweens, Action onDone)
    {
        // Stops an earlier run, which would otherwise go on adding tweens beside the new one.
        starRoutine?.Stop();
        ResetStarFlashes();
        starRoutine = StartRoutine(Stars(delay, starQuality, max, tweens, onDone));
    }

    /// <summary>
    /// Later stars take longer. With the default curve and a max of 5, star 1 lasts 0.28 s, star 3
    /// sits at (3 - 1) / (5 - 1) = 0.5 and lasts 0.415 s, and star 5 lasts 0.55 s. A max of 1 would
    /// divide by zero, so it takes the curve's end.
    /// </summary>
    public float GetStarDuration(byte starQuality, byte max) => starTiming.Evaluate(max > 1 ? (starQuality - 1f) / (max - 1f) : 1);

    public void AnimateStar(float duration, byte starQuality, byte max, List<Tween> tweens)
    {
        var chain = starQualityBar.AnimateStar(starQuality, max, duration);
        tweens.AddRange([chain.a, chain.b, chain.c, chain.d, chain.e]);
        // Higher stars pop larger: by default star 3 of 6 shrinks from 1.2 + 0.5 × 0.4 = 1.4 and
        // star 6 from 1.6. Min stops the growth there.
        var from = Maths.Lerp(minStarScale, maxStarScale, Math.Min((float)starQuality / max, 1)) * starStartScale;
        tweens.Add(Tween.Scale(starQualityBar.Transform, new Vector3(from), new Vector3(starStartScale), duration)
            .SetEase(TweenEaseType.OutQuart));
        tweens.Add(Tween.Scale(panelGroup, new Vector3(starCharScale * 1.05f), new Vector3(starCharScale), duration)
            .SetEase(TweenEaseType.OutQuint));
        if (starGlow is not null)
        {
            tweens.Add(Tween.Alpha(starGlow, 1, 0, duration));
        }

        if (starParticles is not null)
        {
            // Quality counts from 1 and elements from 0; the clamp keeps quality 0 on the first
            // element.
            var star = Math.Clamp(starQuality - 1, 0, starQualityBar.Elements.Count - 1);
            starParticles.Transform.Position = starQualityBar.GetElementTransform(star).Position;
            starParticles.Stop();
            starParticles.Play();
        }
    }

    public void FinishStarAnimation(byte starQuality, byte max, List<Tween> tweens)
    {
        // Goes before AnimateStar, whose new pulse it would otherwise snap back to rest.
        ResetStarFlashes();
        if (!lastStarStarted)
        {
            // Jumps over the stars in between: with 2 of 5 shown, the routine ends and star 5
            // plays at once.
            starRoutine?.Stop();
            starRoutine = null;
            AnimateStar(GetStarDuration(starQuality, max), starQuality, max, tweens);
            lastStarStarted = true;
        }
    }

    /// <summary>Ends every star's flash and the glow; a pulse cut short by a tap leaves nothing swollen either.</summary>
    public void ResetStarFlashes()
    {
        if (starGlow is not null)
        {
            starGlow.Alpha = 0;
        }

        foreach (var star in starQualityBar.Elements)
        {
            star.CompleteFlash();
        }

        starQualityBar.Transform.LocalScale = new Vector3(starStartScale);
        panelGroup.LocalScale = new Vector3(starCharScale);
    }

    private IEnumerator<Wait> Stars(float delay, byte starQuality, byte max, List<Tween> tweens, Action onDone)
    {
        lastStarStarted = false;
        yield return Wait.Seconds(delay);
        for (var star = 1; star <= starQuality; star++)
        {
            var duration = GetStarDuration((byte)star, max);
            AnimateStar(duration, (byte)star, max, tweens);
            lastStarStarted |= star == starQuality;
            yield return Wait.Seconds(duration);
        }

        // Cleared before the callback, which can lead back into FinishStarAnimation and must not
        // stop the routine it is called from.
        starRoutine = null;
        onDone();
    }
}
