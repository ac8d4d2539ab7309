namespace Tamblor.Client.Rewards;

/// <summary>A character to be drawn from a rarity, in a mail: the faces it may be, in turn.</summary>
public sealed class MailRewardElementRandomAnimal : MailRewardElement
{
    public required RandomSpriteFlipper flipper;

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not RandomAnimalItem random)
        {
            GameLog.Error($"This is not RANDOM ANIMAL ITEM, this is {item.type}");
            return;
        }

        flipper.Display(session.Domain<UserBoxGeneratorDomain>().GetHalfBodySpritesByRarity(random.rarity));
        bottomText.LocalizedText = random.rarity.Caption("</color><br><ls>random-animal</ls>");
    }
}
