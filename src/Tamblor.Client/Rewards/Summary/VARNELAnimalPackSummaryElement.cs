/*
 * Shows one character card for a drawn item, either the real drop or a decoy. SetInfo has to run
 * before Display, which reads the flag and otherwise treats the card as a decoy. Display settles
 * rarity and character, then TileLook fetches the portrait, and ShowRarityAndName paints ground
 * and name from the two fields.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A character card of the wheel. As a decoy it shows any character of the card's rarity, picked anew each time.</summary>
public sealed class VARNELAnimalPackSummaryElement : SummaryElement
{
    public required List<RaritySpriteSwitcher> raritySprites;
    public required Image portrait;
    public required SceneObject glow;
    public required SmartText animalName;

    private readonly HeldLease<Sprite> halfBodyToken = new();
    private bool isRealDrop;
    private Animal animal = Animal.Dovuv;
    private Rarity rarity;

    public void SetInfo(bool isRealDrop) => this.isRealDrop = isRealDrop;

    public override void Display(Item item)
    {
        base.Display(item);
        // Resetting here keeps the previous item's character off this one; a real RandomAnimalItem
        // names none and so shows Dovuv.
        animal = Animal.Dovuv;
        if (item is RandomAnimalItem random)
        {
            rarity = random.rarity;
        }
        else if (item is IAnimalItem owned)
        {
            rarity = animalCatalog.GetRarity(owned.Animal);
            animal = owned.Animal;
        }

        if (!isRealDrop)
        {
            // Rarity.None matches nobody, so the list is empty and the character chosen above
            // stays.
            var candidates = Enum.GetValues<Animal>()
                .Where(candidate => candidate != Animal.None && animalCatalog.GetStatus(candidate) == AnimalStatus.Enabled
                    && animalCatalog.GetRarity(candidate) == rarity && rarity != Rarity.None)
                .ToList();
            if (candidates.Count > 0)
            {
                animal = GameRandom.Pick(candidates);
            }

            // A decoy gets ground and name at once, then again when its portrait arrives.
            glow.SetActive(false);
            ShowRarityAndName();
        }

        // A real drop keeps the look it had until its portrait is in.
        TileLook.ShowHalfBody(this, halfBodyToken, animal, portrait, ShowRarityAndName);
    }

    private void ShowRarityAndName()
    {
        TileLook.SetRarity(raritySprites, rarity);
        animalName.localize = false;
        animalName.LocalizedText = animal.ToString();
    }

    protected override void WhenDestroyed()
    {
        halfBodyToken.Release();
        base.WhenDestroyed();
    }
}
