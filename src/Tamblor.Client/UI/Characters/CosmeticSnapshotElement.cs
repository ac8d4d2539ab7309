namespace Tamblor.Client.UI;

/// <summary>A live picture of a cosmetic for the artists, crossed while the item has no thumbnail.</summary>
public sealed class CosmeticSnapshotElement : UIElement, IDataDisplay<CosmeticItemData?>
{
    public required Image rarityImage;
    public required Graphic focus;
    public required Image cross;
    public required RawImage icon;

    public CosmeticItemData? Data { get; private set; }

    public bool IsDefault => Data is { IsDefault: true };

    public bool IsPaused { get; private set; }

    public CosmeticType Type => Data?.Type ?? CosmeticType.None;

    public Rarity Rarity => Data?.rarity ?? Rarity.None;

    public ushort Id => Data?.id ?? 0;

    public bool hasDisplayed;

    public void Display(CosmeticItemData? data)
    {
        Data = data;
        icon.Enabled = false;
        if (data is null)
        {
            blockClick = false;
            return;
        }

        data.isDebugRenderOffset = true;
        cross.Enabled = CosmeticThumbnailDatabase.Get(data.id, data.Type) is null;
        rarityImage.Sprite = SpriteDatabase.GetRaritySprite(data.rarity, RarityExtension.RarityType.Item);
        if (!IsDefault)
        {
            CosmeticRenderer.RequestRealtime(data.id, data.Type, texture => Show(data, texture), RenderId(data));
        }

        hasDisplayed = true;
    }

    public void SetPause(bool pause)
    {
        if (Data is not null)
        {
            IsPaused = pause;
            CosmeticRenderer.Pause(pause, RenderId(Data));
        }
    }

    public override void SetSelected(bool state) => focus.Enabled = state;

    // Unlike its name, an item's type and id are its own.
    private static string RenderId(CosmeticItemData item) => $"snapshot-{item.Type.KeyName()}-{item.id}";

    private void Show(CosmeticItemData item, Texture? texture)
    {
        if (!IsDestroyed && item == Data)
        {
            (icon.Texture, icon.Enabled) = (texture, texture is not null);
        }
    }
}
