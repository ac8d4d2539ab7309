namespace Tamblor.Client.UI;

/// <summary>The counter of one resource, which pops when a gain lands on it.</summary>
public sealed class ResourceHolderElement : TweeningElement, IFlyingResourceReceiver
{
    private const float PopScale = 1.2f;
    private const float PopSeconds = 0.2f;

    public required RectTransform holder;
    public required Label resourceText;
    public ItemType resourceType;
    public bool animateOnAdd;

    private int lastAmount;

    /// <summary>For its owner to note that a flight is under way.</summary>
    public bool IsReceiving { get; set; }

    public Sprite Sprite => ResourceSpriteDatabase.GetIcon(resourceType);

    public RectTransform Destination => holder;

    public void SetType(ItemType type) => resourceType = type;

    public void SetAmount(int amount)
    {
        lastAmount = amount;
        resourceText.Text = amount.FormatAmount();
    }

    public void AddAmount(int amount)
    {
        SetAmount(lastAmount + amount);
        if (animateOnAdd)
        {
            holder.LocalScale = new Vector3(PopScale);
            Play(Tween.Scale(holder, holder.LocalScale, Vector3.One, PopSeconds).SetEase(TweenEaseType.InQuad));
        }
    }
}
