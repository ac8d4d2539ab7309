namespace Tamblor.Client.Collection;

public readonly record struct AnimalElementData(UserAnimalData userAnimalData, IUserSessionData userSessionData);

/// <summary>A character's entry in a list.</summary>
public abstract class AnimalElementBase : UIElement, IDataDisplay<AnimalElementData>
{
    public required AnimalCard card;

    /// <summary>Marks the character that the user plays, in the lists that say so.</summary>
    public SceneObject? highlightObject;

    public UserAnimalData Data { get; private set; } = new();

    public Rarity Rarity { get; private set; }

    public IUserSessionData? userSession;

    protected abstract Sprite OwnedFrame { get; }

    public void Display(AnimalElementData data)
    {
        userSession = data.userSessionData;
        var catalog = data.userSessionData.Domain<AnimalCatalogDomain>();
        Data = data.userAnimalData;
        Rarity = catalog.GetRarity(Data.animal);
        card.Display(Data, Rarity, OwnedFrame);
        OnDisplay(data, catalog.GetArchetype(Data.animal));
    }

    public void SetHighlight(bool on) => highlightObject?.SetActive(on);

    protected abstract void OnDisplay(AnimalElementData data, AnimalArchetypes archetype);
}

/// <summary>A character's entry in the lobby's lists, on the lobby's own frame of its rarity and without stars.</summary>
public abstract class VARNELAnimalElement : AnimalElementBase
{
    protected override Sprite OwnedFrame => SpriteDatabase.GetSprite($"varnel-animalselector-{Rarity.KeyName()}-unlocked");
}

/// <summary>An entry of the lobby's roster.</summary>
public sealed class VARNELAnimalSelectorElement : VARNELAnimalElement
{
    public required AnimalCardLock cardLock;

    protected override void OnDisplay(AnimalElementData data, AnimalArchetypes archetype) =>
        cardLock.Display(data, UnlockCondition(data.userSessionData, data.userAnimalData.animal));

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
}
