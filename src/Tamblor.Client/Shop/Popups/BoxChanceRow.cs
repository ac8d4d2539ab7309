namespace Tamblor.Client.Shop;

/// <summary>
/// One line of what something holds: on the back of the box popup what a box can hold and how likely it is, on a special
/// offer's card what the offer gives and how much.
/// </summary>
public sealed class BoxChanceRow : CanvasBehaviour
{
    public required Image icon;
    public required SmartText label;
    public required SmartText value;

    public void Display(string sprite, string text, string amount) => Display(SpriteDatabase.GetSprite(sprite), text, amount);

    public void Display(Sprite sprite, string text, string amount)
    {
        icon.Sprite = sprite;
        label.LocalizedText = text;
        value.Text = amount;
    }
}
