using System.Runtime.CompilerServices;

namespace Tamblor.Client.Collection;

/// <summary>The screen of one character: itself, its name, rarity and story, its level and runes, and the button that picks or buys it.</summary>
public class VARNELAnimalView : Menu
{
    private const string RenderId = "animal-view";

    /// <summary>Gives the renderer a frame in which to change characters unseen.</summary>
    private const float OpenDelay = 0.02f;

    /// <summary>The box whose popup is offered for a character that is not the user's: the mega box.</summary>
    private const ushort CharacterBox = 3;

    // Both character screens are dressed by one piece of their template, which sets every part below that has no default.
    public AnimalRenderer characterRenderer = null!;
    public SmartButton selectButton = null!;
    public Image selectButtonGraphics = null!;
    public SmartText? nameText;
    public SmartText rarityText = null!;
    public SmartText selectText = null!;
    public SmartText description = null!;
    public Label leveltext = null!;

    /// <summary>Colours the rarity's name, for hyper characters alone; the others keep the text's own font.</summary>
    public MeshEffect rainbowFont = null!;
    public Image glowImage = null!;
    public Image hyperBackground = null!;
    public ParticleSystem sparkleEffect = null!;
    public SceneObject? hypersExplanation;
    public SceneObject? levelUpCallToAction;

    /// <summary>Spreads out on a squarer screen, where the canvas is taller.</summary>
    public LinearLayout statsLayoutGroup = null!;

    /// <summary>The screen shapes (width over height) at which the spacing is the first and the second of <see cref="minMaxLayoutSpacing"/>.</summary>
    public Vector2 minMaxLayoutRatio;
    public Vector2 minMaxLayoutSpacing;
    public AnimalViewRuneDisplay runeDisplay = null!;
    public RaritySwitcher[] raritySwitchers = null!;

    protected UserAnimalData data = new(Animal.Dovuv);
    protected Loadout latestLoadout = Loadout.Default;
    protected bool shouldShowCosmetic;
    protected bool canUpgrade;
    protected IUserSessionData session = null!;
    protected IAnimalCatalog animalCatalog = null!;
    protected Animator? characterAnimator;

    public override Color BarColor => animalCatalog.GetRarity(data.animal) switch
    {
        Rarity.None => ColorDatabase.UI.DeepGreen,
        Rarity.Rare or Rarity.Epic => ColorDatabase.UI.DeepBlue,
        Rarity.Legendary or Rarity.Mythic or Rarity.Hyper => ColorDatabase.UI.DeepPurple,
        var other => throw new SwitchExpressionException(other),
    };

    public void SetSession(IUserSessionData newSession) =>
        (session, animalCatalog) = (newSession, newSession.Domain<AnimalCatalogDomain>());

    public virtual void Display(UserAnimalData animalData, Loadout loadout, bool openAutomatically)
    {
        ResetSelectButton();
        (data, latestLoadout) = (animalData, loadout);
        selectText.LocalizedText = (data.isOwned ? "select" : "buy").ToLsTag();
        selectButtonGraphics.Sprite = SpriteDatabase.GetSprite(data.isOwned ? "button-slanted-yellow" : "button-slanted-green");
        SetCharacterRenderer();

        // A screen without the character's name shows its figure alone.
        if (nameText is null)
        {
            return;
        }

        UpdateRunes();
        nameText.LocalizedText = data.animal.LocalizedName();
        leveltext.Text = $"{data.level}";
        var rarity = animalCatalog.GetRarity(data.animal);
        rainbowFont.Enabled = rarity == Rarity.Hyper;
        (rarityText.LocalizedText, rarityText.Color) = (rarity.GetLocalized(), rarity.GetColor());
        GlobalEvents.Fire(EventConstants.Header.SET_BAR_COLOR, BarColor);
        GlobalEvents.Fire(EventConstants.Header.SET_CURRENCY_COLOR, BarColor);
        Array.ForEach(raritySwitchers, switcher => switcher.Set(rarity));

        // Back to the start of its idle, whatever it was doing for the character before.
        if (characterAnimator is { } animator)
        {
            animator.Rebind();
            animator.Advance(0);
        }

        sparkleEffect.Stop();
        OnShown();
        description.LocalizedText = data.animal.LocalizedDescription();
        if (openAutomatically)
        {
            CallAfter(OpenDelay, Open);
        }

        hyperBackground.SceneObject.SetActive(rarity == Rarity.Hyper);
        glowImage.SceneObject.SetActive(rarity == Rarity.Hyper);
        hypersExplanation?.SetActive(false);
        levelUpCallToAction?.SetActive(canUpgrade && session.ShowsPointer(CollectionPointers.LevelUp));
    }

    public void Select()
    {
        if (!data.isOwned)
        {
            GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, CharacterBox);
            return;
        }

        session.Animal = data.animal;
        Audio.Play("animal-select");
        GlobalEvents.Fire(EventConstants.Characters.SET, data.animal);
        GlobalEvents.Fire(EventConstants.Lobby.HOME);
        LobbyConnection.Send(PacketFactory.Animals.Save(data.animal));
    }

    public void UpdateRunes() => runeDisplay.Display(data, session.Domain<UserRunesDomain>(), session.HighestTrophies);

    public void ResetSelectButton() => selectButton.SceneObject.SetActive(true);

    public void SetCharacterRenderer()
    {
        characterRenderer.ResetRotation();
        characterRenderer.Set(shouldShowCosmetic ? latestLoadout : Loadout.Default, data.animal, RenderId,
            animator => characterAnimator = animator);
    }

    public void UpdateLayoutSpacing()
    {
        var (minRatio, maxRatio) = (minMaxLayoutRatio.X, minMaxLayoutRatio.Y);
        float aspect = Screen.Width / (float)Screen.Height;
        float t = minRatio == maxRatio ? 0 : Maths.Clamp01((aspect - minRatio) / (maxRatio - minRatio));
        statsLayoutGroup.Spacing = minMaxLayoutSpacing.X + (t * (minMaxLayoutSpacing.Y - minMaxLayoutSpacing.X));
    }

    /// <summary>Where a screen that shows more of the character fills it in, once its animator is back at the start.</summary>
    protected virtual void OnShown()
    {
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        selectButton.onClick += Select;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        characterRenderer.Transform.LocalScale = Vector3.One;
        UpdateLayoutSpacing();
    }
}
