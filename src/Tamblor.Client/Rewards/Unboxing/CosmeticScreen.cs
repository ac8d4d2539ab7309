using Tamblor.Client.Shop;

namespace Tamblor.Client.Rewards;

/// <summary>A whole look won, worn by the player's character, with its four parts beside it.</summary>
public sealed class CosmeticScreen : CosmeticRewardScreen
{
    /// <summary>Where the character comes in from, in pivots.</summary>
    private const float EntryX = 3;

    public required CosmeticSetElement head;
    public required CosmeticSetElement outfit;
    public required CosmeticSetElement weapon;
    public required CosmeticSetElement bomb;

    public void Display(Animal animal, CosmeticSetItem item)
    {
        if (Present(animal, item.id, new Loadout(item.id, item.id, item.id, item.id), EntryX, CharacterRestX) is not { } set)
        {
            return;
        }

        skinName.LocalizedText = set.setName;
        var rarity = ("rarity-" + set.rarity.ToString().ToLowerInvariant()).ToLsTag();
        gotText.LocalizedText = "skin-unlocked".ToLsTag().LocalizeVariable(rarity);
        head.Display(item.id, CosmeticType.Hat);
        outfit.Display(item.id, CosmeticType.Outfit);
        bomb.Display(item.id, CosmeticType.Bomb);
        weapon.Display(item.id, CosmeticType.Weapon);
    }

    protected override Tween Ease(Tween slide) => slide.SetEase(TweenEaseType.InQuart);
}
