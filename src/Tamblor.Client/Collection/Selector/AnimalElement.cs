namespace Tamblor.Client.Collection;

/// <summary>An entry that also shows the character's stars.</summary>
public class AnimalElement : AnimalElementBase
{
    public const string Template = "animal-element";

    public required StarQualityBar starQualityBar;

    /// <summary>The most stars a character can have, as the progression table last said.</summary>
    public byte maxSq;

    protected override Sprite OwnedFrame => SpriteDatabase.GetRaritySprite(Rarity, RarityExtension.RarityType.Character);

    /// <summary>An owned character's stars come back with its entry.</summary>
    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (Data.isOwned)
        {
            starQualityBar.Display(Data.starQuality, maxSq, showMysteryAtZero: true);
        }
    }

    protected override void DisplayStars()
    {
        maxSq = ProgressionTable.Current.GetMaxStarQuality();
        starQualityBar.Display(Data.starQuality, maxSq, showMysteryAtZero: true);
        starQualityBar.SceneObject.SetActive(Data.isOwned);
    }
}

/// <summary>An entry of a player's profile, with the character's rank and kind beside its stars.</summary>
public sealed class ProfileAnimalElement : AnimalElement
{
    public const string ProfileTemplate = "animal-profile-element";

    public required RankBar rankBar;
    public required Image archetypeImage;

    protected override void OnDisplay(AnimalElementData data, string unlockCondition, AnimalArchetypes archetype)
    {
        rankBar.Display(Data);
        archetypeImage.Sprite = SpriteDatabase.GetSprite(archetype.TypeKey());
    }
}

/// <summary>An entry of the tutorial lobby's roster, with a badge for what there is to do.</summary>
public sealed class AnimalSelectorElement : AnimalElement, ICallToAction
{
    private const int HighestCount = 9;

    public required LevelBar expBar;
    public required RankBar rankBar;
    public required SceneObject notification;
    public SceneObject? highlightObject;
    public required Label notificationText;
    public required SmartText unlockCondition;
    public required Image lockedFade;
    public required Image rainbowEffect;
    public SceneObject? levelGroup;

    /// <summary>Where the pointer aims on this entry; the portrait where none is set.</summary>
    public RectTransform? pointerPoint;
    public Direction pointerDirection = Direction.BottomRight;
    public required Image archetypeImage;

    public RectTransform TargetRect => pointerPoint ?? animalPortrait.RectTransform;

    public Direction Direction => pointerDirection;

    private AnimalLock Lock => new(this, unlockCondition, lockedFade, rainbowEffect, levelGroup);

    public override void SetHighlight(bool on) => highlightObject?.SetActive(on);

    public void SetHyperDetails(bool available, AnimalStatus status) => Lock.SetHyperDetails(available, status);

    /// <summary>The levels that the character's experience already pays for, and its runes not yet seen.</summary>
    public void UpdateNotificationBadge(AnimalElementData data)
    {
        var count = ProgressionTable.Current.GetCanUpgradeBy(data.userAnimalData.experience, data.userAnimalData.level)
            + data.userSessionData.Domain<UserRunesDomain>().GetUnseenRuneCount(data.userAnimalData.animal);
        notification.SetActive(count > 0);
        notificationText.Text = count > HighestCount ? "9+" : $"{count}";
    }

    protected override void OnDisplay(AnimalElementData data, string unlockCondition, AnimalArchetypes archetype)
    {
        expBar.Display(Data);
        rankBar.Display(Data);
        UpdateNotificationBadge(data);
        archetypeImage.Sprite = SpriteDatabase.GetSprite(archetype.TypeKey());
        Lock.Display(unlockCondition);
    }
}
