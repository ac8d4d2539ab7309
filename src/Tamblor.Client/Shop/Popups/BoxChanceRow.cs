namespace Tamblor.Client.Shop;

/// <summary>One line on the back of the box popup: what a box can hold, and how likely it is or how much of it comes.</summary>
public sealed class BoxChanceRow : CanvasBehaviour
{
    public required Image icon;
    public required SmartText label;
    public required SmartText value;

    public void Display(string sprite, string text, string amount)
    {
        icon.Sprite = SpriteDatabase.GetSprite(sprite);
        label.LocalizedText = text;
        value.Text = amount;
    }
}
