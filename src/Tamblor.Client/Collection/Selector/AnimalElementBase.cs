namespace Tamblor.Client.Collection;

public readonly record struct AnimalElementData(UserAnimalData userAnimalData, IUserSessionData userSessionData);

/// <summary>A character's entry in a list: portrait, name and level on the ground of its rarity.</summary>
public abstract class AnimalElementBase : UIElement, IDataDisplay<AnimalElementData>
{
    public UserAnimalData Data { get; private set; } = new();

    // Every kind of entry is handed these by one piece of its template.
    public SmartText nameText = null!;
    public Label level = null!;
    public Image animalPortrait = null!;
    public Image rarityImage = null!;
    public Image rarityVignette = null!;

    public Rarity Rarity { get; private set; }

    public IUserSessionData? userSession;

    protected abstract Sprite OwnedFrame { get; }

    public void Display(AnimalElementData data)
    {
        userSession = data.userSessionData;
        Data = data.userAnimalData;
        var catalog = data.userSessionData.Domain<AnimalCatalogDomain>();
        Rarity = catalog.GetRarity(Data.animal);
        HackAddressableModule.Instance?.ShowHalfBody(this, Data.animal, portrait => animalPortrait.Sprite = portrait);
        nameText.LocalizedText = Data.animal.LocalizedName();
        level.Text = $"{Data.level}";
        DisplayStars();
        rarityImage.Sprite = Data.isOwned ? OwnedFrame : SpriteDatabase.GetSprite("animal-element-locked-bg");
        rarityVignette.Sprite = SpriteDatabase.GetRaritySprite(Rarity, RarityExtension.RarityType.Character, "vignette");
        OnDisplay(data, Data.animal.LocalizedUnlockCondition(), catalog.GetArchetype(Data.animal));
    }

    /// <summary>Marks the character that the user plays, in the lists that say so.</summary>
    public virtual void SetHighlight(bool on)
    {
    }

    /// <summary>The stars, in the lists that show them.</summary>
    protected virtual void DisplayStars()
    {
    }

    protected virtual void OnDisplay(AnimalElementData data, string unlockCondition, AnimalArchetypes archetype)
    {
    }
}

/// <summary>A character's entry in the lobby's lists, on the lobby's own frame of its rarity and without stars.</summary>
public abstract class VARNELAnimalElement : AnimalElementBase
{
    protected override Sprite OwnedFrame => SpriteDatabase.GetSprite($"varnel-animalselector-{Rarity.KeyName()}-unlocked");
}

/// <summary>An entry of the lobby's roster.</summary>
public sealed class VARNELAnimalSelectorElement : VARNELAnimalElement, ICallToAction
{
    public SceneObject? notification;
    public SceneObject? highlightObject;
    public required SmartText unlockCondition;
    public required Image lockedFade;
    public required Image rainbowEffect;

    /// <summary>Where the pointer aims on this entry; the portrait where none is set.</summary>
    public RectTransform? pointerPoint;
    public Direction pointerDirection = Direction.BottomRight;

    public RectTransform TargetRect => pointerPoint ?? animalPortrait.RectTransform;

    public Direction Direction => pointerDirection;

    private AnimalLock Lock => new(this, unlockCondition, lockedFade, rainbowEffect, null);

    public override void SetHighlight(bool on) => highlightObject?.SetActive(on);

    public void SetHyperDetails(bool available, AnimalStatus status) => Lock.SetHyperDetails(available, status);

    /// <summary>
    /// Where a character is had: at a stop of the trophy road, on a tier of this season's pass, or else from a box. One line for
    /// them all sent the players after the road's characters to the pass, where they are not.
    /// </summary>
    public static string UnlockCondition(IUserSessionData session, Animal animal)
    {
        bool Gives(Item? reward) => reward is IAnimalItem item && item.Animal == animal;
        if (session.Domain<LeagueProgressDomain>().Data.Thresholds.Values.Any(stop => Gives(stop.reward)))
        {
            return "unlock-from-trophy-road".ToLsTag();
        }

        return session.CurrentZephorPass.tiers.Any(tier => Gives(tier.freeReward) || Gives(tier.paidReward))
            ? "unlock-from-pass".ToLsTag()
            : "unlock-from-boxes".ToLsTag();
    }

    protected override void OnDisplay(AnimalElementData data, string unlockCondition, AnimalArchetypes archetype) =>
        Lock.Display(UnlockCondition(data.userSessionData, data.userAnimalData.animal));
}
