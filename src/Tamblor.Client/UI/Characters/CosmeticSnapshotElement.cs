/*
 * Hands the shown item to CosmeticRenderer under a text id built from its type and id, and puts
 * the texture into the icon when the renderer calls back. Display hides the icon first, and Show
 * turns it on again only for a texture whose item is still the one in data. SetPause reaches the
 * same render by building the same id.
 */
namespace Tamblor.Client.UI;

/// <summary>A live picture of a cosmetic for the artists, crossed while the item has no thumbnail.</summary>
public sealed class CosmeticSnapshotElement : UIElement, IDataDisplay<CosmeticItemData?>
{
    public required Image rarityImage;
    public required Image focus;
    public required Image cross;
    public required RawImage icon;

    /// <summary>The item shown, if any.</summary>
    public CosmeticItemData? data;

    public bool IsDefault => data is { IsDefault: true };

    public bool IsPaused { get; private set; }

    public CosmeticType Type => data?.Type ?? CosmeticType.None;

    public Rarity Rarity => data?.rarity ?? Rarity.None;

    public ushort Id => data?.id ?? 0;

    public bool hasDisplayed;

    public void Display(CosmeticItemData? data)
    {
        this.data = data;
        icon.Enabled = false;
        if (data is null)
        {
            blockClick = false;
            return;
        }

        data.isDebugRenderOffset = true;
        cross.Enabled = CosmeticThumbnailDatabase.Get(data.id, data.Type) is null;
        rarityImage.Sprite = SpriteDatabase.GetRaritySprite(data.rarity, RarityExtension.RarityType.Item);
        // Nothing is requested for a default item, so its icon stays hidden.
        if (!IsDefault)
        {
            CosmeticRenderer.RequestRealtime(data.id, data.Type, texture => Show(data, texture), RenderId(data));
        }

        hasDisplayed = true;
    }

    public void SetPause(bool pause)
    {
        if (data is not null)
        {
            IsPaused = pause;
            CosmeticRenderer.Pause(pause, RenderId(data));
        }
    }

    public override void SetSelected(bool state) => focus.Enabled = state;

    // Unlike its name, an item's type and id are its own.
    private static string RenderId(CosmeticItemData item) => $"snapshot-{item.Type.KeyName()}-{item.id}";

    private void Show(CosmeticItemData item, Texture? texture)
    {
        // The texture can arrive after the element is destroyed or after Display has moved on to
        // another item; without this check an old picture would replace the newer one.
        if (!IsDestroyed && item == data)
        {
            (icon.Texture, icon.Enabled) = (texture, texture is not null);
        }
    }
}
