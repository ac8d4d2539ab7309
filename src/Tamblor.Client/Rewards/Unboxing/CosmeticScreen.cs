namespace Tamblor.Client.Rewards;

/// <summary>A whole look won, worn by the player's character, with its four parts beside it.</summary>
public sealed class CosmeticScreen : CosmeticRewardScreen
{
    /// <summary>Where the character comes in from, in pivots.</summary>
    private const float EntryX = 3;

    public required Image head;
    public required Image outfit;
    public required Image weapon;
    public required Image bomb;

    public void Display(Animal animal, CosmeticSetItem item)
    {
        if (Present(animal, item.id, new Loadout(item.id, item.id, item.id, item.id), EntryX) is not { } set)
        {
            return;
        }

        skinName.LocalizedText = set.setName;
        var rarity = ("rarity-" + set.rarity.ToString().ToLowerInvariant()).ToLsTag();
        gotText.LocalizedText = "skin-unlocked".ToLsTag().LocalizeVariable(rarity);
        (Image Slot, CosmeticType Type)[] parts =
            [(head, CosmeticType.Hat), (outfit, CosmeticType.Outfit), (bomb, CosmeticType.Bomb), (weapon, CosmeticType.Weapon)];
        foreach (var (slot, type) in parts)
        {
            slot.Sprite = CosmeticThumbnailDatabase.Get(item.id, type) ?? slot.Sprite;
        }
    }
}
