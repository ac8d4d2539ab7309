using ItemType = Tamblor.Common.Items.ItemType;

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

    /// <summary>The sum of what flights have added: below 0 while icons are in the air.</summary>
    private int flightBalance;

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

    /// <summary>Shows the real amount less what is still flying here, so that the last icon lands on exactly that.</summary>
    public void SetBalance(int balance) => SetAmount(balance + flightBalance);

    /// <summary>Forgets what was held back for icons that are not coming after all, and shows the balance again.</summary>
    public void ForgetFlights()
    {
        SetAmount(lastAmount - flightBalance);
        flightBalance = 0;
    }

    public void AddAmount(int amount)
    {
        flightBalance += amount;
        SetAmount(lastAmount + amount);
        if (animateOnAdd)
        {
            holder.LocalScale = new Vector3(PopScale);
            Play(Tween.Scale(holder, holder.LocalScale, Vector3.One, PopSeconds).SetEase(TweenEaseType.InQuad));
        }
    }
}
