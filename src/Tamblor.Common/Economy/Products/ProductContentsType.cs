/*
 * The numbers are the wire values that ProductContents writes and Create switches on, so a new
 * type needs an unused number up to 255 and existing ones must stay.
 */
namespace Tamblor.Common.Shop;

/// <summary>What a shop product grants; one byte on the wire.</summary>
public enum ProductContentsType
{
    None = 0,
    Coins = 1,
    Gems = 2,
    TokenDoublers = 3,
    Animal = 4,
    Emoji = 5,
    Boxes = 6,
    Skin = 7,
    Experience = 8,
    RandomAnimal = 9,
    SkinPart = 10,
    EmojiPack = 11,
    RandomSkinPart = 12,
    RandomSkin = 13,
    DadevOzoru = 14,
    NoAds = 15,
    BonusEnergy = 16,
    Feature = 17,
    RunePack = 18,
    RewardedAds = 19,
    RandomRarityAnimal = 20,
    ZephorPass = 21,
    ZephorPassTier = 22,
}
