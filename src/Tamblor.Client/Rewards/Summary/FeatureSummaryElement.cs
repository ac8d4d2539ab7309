/*
 * Builds one key from the feature's name and uses it both to find the sprite and, as a tag, to
 * find the text. An item that is not a FeatureItem throws.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A part of the game that was unlocked.</summary>
public sealed class FeatureSummaryElement : SummaryElement
{
    public required Image icon;
    public required SmartText nameText;

    public static string KeyOf(FeatureItem item) => "feature-" + item.feature.ToString().ToLowerInvariant();

    public override void Display(Item item)
    {
        base.Display(item);
        var feature = item as FeatureItem ?? throw new InvalidOperationException("TRYING TO DISPLAY FEATURE ITEM BUT IT IS NOT");
        icon.Sprite = SpriteDatabase.GetSprite(KeyOf(feature));
        nameText.LocalizedText = KeyOf(feature).ToLsTag();
    }
}
