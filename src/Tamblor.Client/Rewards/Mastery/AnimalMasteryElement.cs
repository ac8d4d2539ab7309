/*
 * Shows one row of the mastery overview. The row brings its own session, from which the trophy cap
 * and the rarity are read on each display. Text, bar and marks are set at once; the half-body
 * picture follows through a leased callback.
 */
using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>A character's way to mastery: its trophies against the caps, or the mark of one mastered.</summary>
public sealed class AnimalMasteryElement : CanvasBehaviour, IDataDisplay<(UserAnimalData Data, bool Claimed, IUserSessionData Session)>
{
    private const float LockedAlpha = 0.4f;

    public required Image animalSprite;
    public required Image trophyFill;
    public required Label trophyText;
    public required SmartText activeText;
    public required SceneObject clearedGroup;
    public required SceneObject trophyGroup;
    public required BoolSpriteSwitcher[] lockedSwitchers;
    public required RaritySpriteSwitcher bgRarity;

    private readonly HeldLease<Sprite> halfBodyToken = new();
    private Animal shown;

    public void Display((UserAnimalData Data, bool Claimed, IUserSessionData Session) row)
    {
        var (data, claimed, session) = row;
        shown = data.animal;
        var (_, cap) = AnimalMasteredPopupComponent.Worth(session.Domain<DadevOzoruMasteryUserDomain>().Data);
        // A cap of 0 counts as full, which also avoids dividing by zero. Otherwise 750 trophies
        // against a cap of 1000 give 0.75.
        var progress = cap > 0 ? (float)data.trophies / cap : 1;
        trophyText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", data.trophies, cap);
        // Only the bar is clamped: 1200 of 1000 fills it, while the text still reads 1200/1000.
        trophyFill.FillAmount = Math.Clamp(progress, 0, 1);
        activeText.LocalizedText = (data.isOwned ? "zephorpass-active" : "locked").ToLsTag();
        activeText.Color = Color.White.WithAlpha(data.isOwned ? 1 : LockedAlpha);
        // A claimed character stays cleared even when its trophies are below the cap. The two
        // groups are opposites, so one of them is shown at a time.
        var cleared = progress >= 1 || claimed;
        clearedGroup.SetActive(cleared);
        trophyGroup.SetActive(!cleared);
        Array.ForEach(lockedSwitchers, switcher => switcher.Set(!data.isOwned));
        bgRarity.Set(session.Domain<AnimalCatalogDomain>().GetRarity(data.animal));
        var animal = data.animal;
        AnimalDatabase.GetHalfBody(animal, token =>
        {
            // The element may have been given another character while the picture loaded, so a
            // late answer must match the one now shown.
            if (halfBodyToken.Keep(token, !IsDestroyed && shown == animal))
            {
                animalSprite.Sprite = token.item;
            }
        });
    }

    public void OnBeforeDelete()
    {
    }

    protected override void WhenDestroyed() => halfBodyToken.Release();
}
