/*
 * Bundles an entry with the parts of it that show a lock, so that different kinds of entry share
 * one set of rules. The entries build it anew on each use, and it holds only references, so its
 * changes land on the entry itself. Display reads the entry's session and character data, which
 * the entry must have stored before. Hyper characters go on to SetHyperDetails, which entries can
 * also call directly.
 */
namespace Tamblor.Client.Collection;

/// <summary>Greys out the entry of a character that cannot be played, and says how to get it.</summary>
public readonly record struct AnimalLock(
    AnimalElementBase Element, SmartText UnlockCondition, Image LockedFade, Image RainbowEffect, SceneObject? LevelGroup)
{
    private const float HyperFadeAlpha = 140 / 255f;
    private const float RainbowAlpha = 95 / 255f;
    private const float LockedRainbowAlpha = 115 / 255f;

    private static readonly Color LockedPortrait = Color.FromBytes(166, 166, 166).WithAlpha(222 / 255f);

    /// <summary>How many more characters the user must own before boxes can drop a hyper one.</summary>
    public static int GetUnownedAnimalsCount(IUserSessionData session) => Math.Clamp(
        session.Domain<UserBoxGeneratorDomain>().RequiredAnimalsToDrawHyper - session.AnimalData.Values.Count(data => data.isOwned),
        0,
        session.AnimalData.Count);

    /// <param name="condition">What the entry says of an enabled character that is not owned.</param>
    public void Display(string condition)
    {
        // The session is taken as present: AnimalElementBase.Display stores it before it calls
        // OnDisplay, from which this is reached.
        var (catalog, animal) = (Element.userSession!.Domain<AnimalCatalogDomain>(), Element.Data);
        var status = catalog.GetStatus(animal.animal);
        var available = status == AnimalStatus.Enabled && animal.isOwned;
        var isHyper = catalog.GetRarity(animal.animal) == Rarity.Hyper;
        LockedFade.SceneObject.SetActive(!available);
        UnlockCondition.SceneObject.SetActive(!available);
        // Null for entries that have no level group to hide; their level then stays as it is.
        LevelGroup?.SetActive(available);
        RainbowEffect.SceneObject.SetActive(isHyper);
        Element.animalPortrait.Color = available ? Color.White : LockedPortrait;
        if (isHyper)
        {
            SetHyperDetails(available, status);
        }
        else
        {
            // The caller's condition is shown only for an enabled character, as advice on how to
            // get one that is disabled would be of no use.
            UnlockCondition.LocalizedText = status == AnimalStatus.Enabled ? condition : "This animal is not available";
        }
    }

    /// <summary>
    /// Sets looks and text but switches no object on or off; that is left to Display.
    /// </summary>
    public void SetHyperDetails(bool available, AnimalStatus status)
    {
        // Overwrites the ground that the entry's Display has just chosen, so it has to come after
        // it.
        Element.rarityImage.Sprite = SpriteDatabase.GetSprite("rarity-hyper-character");
        LockedFade.Alpha = HyperFadeAlpha;
        RainbowEffect.Alpha = available ? RainbowAlpha : LockedRainbowAlpha;
        // The status goes first, so a disabled character shows no count. The count is also capped
        // at the number of characters in the session: with 30 required, none owned and 12 in the
        // data, it says 12.
        UnlockCondition.LocalizedText = status != AnimalStatus.Enabled
            ? "This animal is currently unavailable"
            : GetUnownedAnimalsCount(Element.userSession!) switch
            {
                0 => "unlock-from-boxes".ToLsTag(),
                1 => "character-hyper-unlock-condition-singular".ToLsTag().LocalizeVariable(1),
                var missing => "character-hyper-unlock-condition-multiple".ToLsTag().LocalizeVariable(missing),
            };
    }
}
