namespace Tamblor.Common.Shop;

/// <summary>The kind of a shop element, which decides how it is shown; one byte on the wire.</summary>
public enum ElementType
{
    None = 0,
    CoinPacks = 1,
    GemPacks = 2,
    Boxes = 3,
    TokenDoublers = 4,
    Skins = 5,
    DailyDeals = 6,
    SpecialOffer = 7,
    MegaOffer = 8,
    ConnectQyId = 9,
    CreatorBoost = 10,
    RandomSkin = 11,
    SkinParts = 12,
    DadevOzoruConversion = 13,
    ZephorPass = 14,
    DadevOzoruExclusiveSkin = 15,
    RewardedAds = 16,
    WelcomePack = 17,
    Packs = 18,
    BBBItems = 19,
    RandomSkinParts = 20,
}
