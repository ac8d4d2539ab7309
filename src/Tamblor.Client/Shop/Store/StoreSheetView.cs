namespace Tamblor.Client.Shell;

/// <summary>The store's own sheet over the game: what is being bought, for how much, and Buy or Cancel.</summary>
public sealed class StoreSheetView : CanvasBehaviour
{
    public const string TemplateKey = "store-sheet";

    public required SmartText productText;
    public required SmartText priceText;
    public required SmartButton buyButton;
    public required SmartButton cancelButton;
    public required SceneObject waiting;

    private Action<bool>? decide;

    public static string PriceOf(StoreProduct product) =>
        $"{product.LocalizedPrice.ToString("N2", System.Globalization.CultureInfo.CurrentCulture)} {product.IsoCurrencyCode.ToUpperInvariant()}";

    public void Show(StoreProduct product, Action<bool> decision)
    {
        decide = decision;
        productText.LocalizedText = StoreProductName(product.Id);
        priceText.Text = PriceOf(product);
        waiting.SetActive(false);
    }

    protected override void WhenCreated()
    {
        buyButton.onClick += () => Decide(true);
        cancelButton.onClick += () => Decide(false);
    }

    protected override void EachFrame()
    {
        if (RawInput.WasPressed(Key.Escape))
        {
            Decide(false);
        }
    }

    // The product's name is the part of its id after the last dot, such as Gems499.
    private static string StoreProductName(string id) => $"store-product-{id[(id.LastIndexOf('.') + 1)..].ToLowerInvariant()}".ToLsTag();

    // One decision a sheet: the second click of a double click finds none left to make.
    private void Decide(bool bought)
    {
        if (decide is not { } decision)
        {
            return;
        }

        decide = null;
        waiting.SetActive(bought);
        buyButton.Interactable = cancelButton.Interactable = false;
        decision(bought);
    }
}
