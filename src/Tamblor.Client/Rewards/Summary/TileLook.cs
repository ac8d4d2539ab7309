namespace Tamblor.Client.Rewards;

/// <summary>What the tiles share: rarity grounds and portraits that arrive later.</summary>
internal static class TileLook
{
    public static void SetRarity(IEnumerable<RaritySwitcher> switchers, Rarity rarity)
    {
        foreach (var switcher in switchers)
        {
            switcher.Set(rarity);
        }
    }

    /// <summary>Shows a character's half body once it is read, unless the tile has moved on to another item by then.</summary>
    public static void ShowHalfBody(SummaryElement tile, HeldLease<Sprite> lease, Animal animal, Image image, Action? shown = null)
    {
        var item = tile.Shown;
        AnimalDatabase.GetHalfBody(animal, token =>
        {
            if (lease.Keep(token, !tile.IsDestroyed && ReferenceEquals(item, tile.Shown)))
            {
                image.Sprite = token.item;
                shown?.Invoke();
            }
        });
    }

    public static Vector2 CentreOf(Graphic graphic) => graphic.RectTransform.WorldRect.Center;
}
