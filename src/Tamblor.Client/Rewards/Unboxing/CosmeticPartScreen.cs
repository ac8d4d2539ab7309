/*
 * Shows one won cosmetic part on the character. Display hands Present a default loadout with just
 * that part changed, then fills the panel from the set it returns; Present also starts the two
 * slides, eased through Ease, and the base's Done puts both pivots back.
 */
using Tamblor.Client.Shop;

namespace Tamblor.Client.Rewards;

/// <summary>One piece of a look won, worn by the player's character.</summary>
public sealed class CosmeticPartScreen : CosmeticRewardScreen
{
    /// <summary>Where the character slides to from its place, in pivots.</summary>
    private const float SlideToX = 1;

    public required SmartText partText;
    public required CosmeticSetElement element;

    /// <summary>Slow to start, quick to land.</summary>
    public Curve easeInCurve = Curve.Smooth((0, 0), (0.5f, 0.2f), (1, 1));

    public static string PartKey(CosmeticType type) => type switch
    {
        CosmeticType.Outfit => "cosmetic-popup-skin-body",
        CosmeticType.Hat => "cosmetic-popup-skin-head",
        CosmeticType.Weapon => "cosmetic-popup-skin-weapon",
        CosmeticType.Bomb => "cosmetic-popup-skin-bomb",
        _ => "",
    };

    public void Display(Animal animal, ICosmeticPartItem item)
    {
        // The part's id doubles as the id of its set. For an unknown set the panel's texts are
        // left as they were.
        if (Present(animal, item.Id, Loadout.Default.Set(item.CosmeticType, item.Id), CharacterRestX, SlideToX) is not { } set)
        {
            return;
        }

        skinName.LocalizedText = set.GetName(item.CosmeticType);
        gotText.LocalizedText = "unlock-random-skin-rarity".ToLsTag().LocalizeVariables(set.rarity.GetColor().ToHex(withAlpha: true),
            set.rarity.GetLocalized());
        var part = PartKey(item.CosmeticType);
        // A type without a key, such as an emoji, gives an empty text instead of a tag made from
        // nothing.
        partText.LocalizedText = part.Length > 0 ? part.ToLsTag() : "";
        element.Display(item.Id, item.CosmeticType);
    }

    protected override Tween Ease(Tween slide) => slide.SetEase(easeInCurve);
}
