namespace Tamblor.Client.UI;

/// <summary>A change to a currency, and the screen point that it comes from.</summary>
public readonly record struct CurrencyModifyData(CurrencyType Currency, int Amount, Vector2 Point);

/// <summary>A currency's amount, with the changes that have been shown ahead of the server's word.</summary>
public sealed class CurrencyElement : CanvasBehaviour
{
    public Label? currencyText;
    public ProgressBar? progressBar;

    /// <summary>The name of the currency's sprite.</summary>
    public required string sprite;

    private int modifiedAmount;
    private int actualAmount;
    private int max;

    public required CurrencyType CurrencyId { get; init; }

    /// <summary>Where gains fly to.</summary>
    public required RectTransform AttractorPoint { get; init; }

    public Sprite Sprite => SpriteDatabase.GetSprite(sprite);

    private int Shown => modifiedAmount + actualAmount;

    public void Set(int amount, int maxIn)
    {
        (actualAmount, max) = (amount, maxIn);
        UpdateText();
        progressBar?.Set(Shown, 0, max);
    }

    public void ModifiedAmount(int amount)
    {
        modifiedAmount += amount;
        UpdateText();
        if (amount < 1)
        {
            progressBar?.Set(Shown, 0, max);
        }
        else
        {
            progressBar?.IncreaseBy(amount);
        }
    }

    public void UpdateText() => currencyText?.Text = $"{Shown}";
}
