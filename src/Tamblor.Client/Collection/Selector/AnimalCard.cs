namespace Tamblor.Client.Collection;

/// <summary>The face of a character's entry in a list: portrait, name and level on the ground of its rarity.</summary>
public sealed class AnimalCard : Behaviour
{
    public required SmartText nameText;
    public required Label level;
    public required Image animalPortrait;
    public required Image rarityImage;
    public required Image rarityVignette;

    public void Display(UserAnimalData data, Rarity rarity, Sprite ownedFrame)
    {
        HackAddressableModule.Instance?.ShowHalfBody(this, data.animal, portrait => animalPortrait.Sprite = portrait);
        nameText.LocalizedText = data.animal.LocalizedName();
        level.Text = $"{data.level}";
        rarityImage.Sprite = data.isOwned ? ownedFrame : SpriteDatabase.GetSprite("animal-element-locked-bg");
        rarityVignette.Sprite = SpriteDatabase.GetRaritySprite(rarity, RarityExtension.RarityType.Character, "vignette");
    }
}
