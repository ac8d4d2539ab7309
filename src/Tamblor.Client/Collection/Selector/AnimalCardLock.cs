/*
 * Lays the locked or playable look over a card, with a separate treatment for hyper characters.
 * Display works out from the catalog and the user's data whether the character can be played,
 * switches the overlays, and lets SetHyperDetails finish a hyper one. It should run after the
 * card's own Display, which sets the same rarity image and would overwrite the hyper frame.
 */
namespace Tamblor.Client.Collection;

/// <summary>Greys out the card of a character that cannot be played, and says how to get it.</summary>
public sealed class AnimalCardLock : Behaviour
{
    private const float HyperFadeAlpha = 140 / 255f;
    private const float RainbowAlpha = 95 / 255f;
    private const float LockedRainbowAlpha = 115 / 255f;

    private static readonly Color LockedPortrait = Color.FromBytes(166, 166, 166).WithAlpha(222 / 255f);

    public required AnimalCard card;
    public required SmartText unlockCondition;
    public required Graphic lockedFade;
    public required Image rainbowEffect;
    /// <summary>Shown only for a character that can be played, in the lists that hide a locked one's level.</summary>
    public SceneObject? levelGroup;

    /// <summary>How many more characters the user must own before boxes can drop a hyper one.</summary>
    public static int GetUnownedAnimalsCount(IUserSessionData session) => Math.Clamp(
        session.Domain<UserBoxGeneratorDomain>().RequiredAnimalsToDrawHyper - session.AnimalData.Values.Count(data => data.isOwned),
        0,
        session.AnimalData.Count);

    public void Display(AnimalElementData data, string condition)
    {
        var (catalog, animal) = (data.userSessionData.Domain<AnimalCatalogDomain>(), data.userAnimalData);
        var isEnabled = catalog.GetStatus(animal.animal) == AnimalStatus.Enabled;
        // Owning a character is not enough: one that the catalog does not list as Enabled is
        // greyed out even for its owner.
        var available = isEnabled && animal.isOwned;
        var isHyper = catalog.GetRarity(animal.animal) == Rarity.Hyper;
        lockedFade.SceneObject.SetActive(!available);
        unlockCondition.SceneObject.SetActive(!available);
        levelGroup?.SetActive(available);
        rainbowEffect.SceneObject.SetActive(isHyper);
        card.animalPortrait.Color = available ? Color.White : LockedPortrait;
        if (isHyper)
        {
            SetHyperDetails(available, isEnabled, data.userSessionData);
        }
        else
        {
            // For an available character this text is set but stays hidden, since its object was
            // switched off above.
            unlockCondition.LocalizedText = isEnabled ? condition : "This animal is not available";
        }
    }

    private void SetHyperDetails(bool available, bool isEnabled, IUserSessionData session)
    {
        // Replaces both the owned and the locked ground that the card chose, so a hyper character
        // keeps its frame even when locked.
        card.rarityImage.Sprite = SpriteDatabase.GetSprite("rarity-hyper-character");
        lockedFade.Alpha = HyperFadeAlpha;
        rainbowEffect.Alpha = available ? RainbowAlpha : LockedRainbowAlpha;
        // If boxes need 20 owned characters, 18 owned gives 2 and the plural line, and 19 gives 1
        // and the singular. With 25 owned the difference is -5, which the clamp raises to 0, so
        // the text points to boxes.
        unlockCondition.LocalizedText = !isEnabled ? "This animal is currently unavailable" : GetUnownedAnimalsCount(session) switch
        {
            0 => "unlock-from-boxes".ToLsTag(),
            1 => "character-hyper-unlock-condition-singular".ToLsTag().LocalizeVariable(1),
            var missing => "character-hyper-unlock-condition-multiple".ToLsTag().LocalizeVariable(missing),
        };
    }
}
