namespace Tamblor.Client.Collection;

/// <summary>A live character with its name, rarity and story.</summary>
public sealed class AnimalShowcase : Behaviour
{
    private const string RenderId = "animal-view";
    private const float UpgradeScale = 1.2f;
    private const float SwellSeconds = 0.15f;
    private const float SettleSeconds = 0.2f;

    public required AnimalRenderer characterRenderer;
    public required SmartText nameText;
    public required SmartText rarityText;
    public required SmartText description;

    /// <summary>Colours the rarity's name, for hyper characters alone.</summary>
    public required MeshEffect rainbowFont;
    public required SceneObject hyperBackground;

    /// <summary>A bright halo behind a hyper character alone.</summary>
    public required SceneObject glowImage;
    public required ParticleSystem sparkleEffect;
    public required RaritySwitcher[] raritySwitchers;

    private Tween scaleTween;

    /// <param name="colorHeader">Runs once the rarity is shown, before the switchers take it.</param>
    public void Display(Animal animal, Rarity rarity, Action colorHeader)
    {
        nameText.LocalizedText = animal.LocalizedName();
        (rarityText.LocalizedText, rarityText.Color) = (rarity.GetLocalized(), rarity.GetColor());
        rainbowFont.Enabled = rarity == Rarity.Hyper;
        colorHeader();
        Array.ForEach(raritySwitchers, switcher => switcher.Set(rarity));

        // Back to the start of its idle, whatever it was doing for the character before.
        if (characterRenderer.characterAnimator is { } animator)
        {
            animator.Rebind();
            animator.Advance(0);
        }

        sparkleEffect.Stop();
        description.LocalizedText = animal.LocalizedDescription();
        hyperBackground.SetActive(rarity == Rarity.Hyper);
        glowImage.SetActive(rarity == Rarity.Hyper);
    }

    public void SetCharacterRenderer(Loadout loadout, Animal animal)
    {
        characterRenderer.ResetRotation();
        characterRenderer.Set(loadout, animal, RenderId);
    }

    public void UpgradeEffect()
    {
        Audio.Play("animal-upgrade");
        Audio.Play(Audio.CHEST_REWARD);
        scaleTween.Cancel();
        var (figure, swollen) = (characterRenderer.Transform, new Vector3(UpgradeScale));
        scaleTween = Tween.Scale(figure, Vector3.One, swollen, SwellSeconds)
            .SetOnComplete(() => scaleTween = Tween.Scale(figure, swollen, Vector3.One, SettleSeconds));
        characterRenderer.characterAnimator?.SetTrigger(CharacterAnimation.LevelUp);
        sparkleEffect.Stop();
        sparkleEffect.Play();
    }

    protected override void WhenEnabled() => characterRenderer.Transform.LocalScale = Vector3.One;

    protected override void WhenDestroyed() => scaleTween.Cancel();
}
