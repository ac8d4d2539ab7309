namespace Tamblor.Client.Foundation;

public readonly record struct ResourceSpriteAmountPair(Sprite sprite, int minimumAmount);

/// <summary>The pictures of one kind of reward: a small icon, and a picture that grows with the amount.</summary>
public sealed class ResourceSprite
{
    public required Type type;
    public required Sprite defaultSprite;
    public required Sprite iconSprite;

    /// <summary>In rising order of amount.</summary>
    public ResourceSpriteAmountPair[] amountSprites = [];

    public enum Type
    {
        None,
        Coin,
        Gem,
        StarPoint,
        TokenDoubler,
        Token,
        Box,
        RandomAnimal,
        RandomEmoji,
        RandomSkin,
        RandomSkinPart,
        Experience,
        NoAds,
        BonusEnergy,
        RunePack,
    }

    public Sprite For(float amount) =>
        amount == 0 ? defaultSprite : amountSprites.TakeWhile(pair => pair.minimumAmount <= amount).LastOrDefault().sprite ?? defaultSprite;
}
