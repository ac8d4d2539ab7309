/*
 * Draws one row of the picker and turns a click on it into a DISPLAY event. Display keeps the row
 * in lastData, which serves twice: the click sends it along, and the list reads it to file the
 * cell under its rune. Glow is not decided here; the list switches it through SetGlow.
 */
namespace Tamblor.Client.Collection;

/// <summary>A cell of the rune picker: a rune, faint when the user lacks it, or the empty cell that clears the slot.</summary>
public sealed class RunePickerPopupElement : CanvasBehaviour, IDataDisplay<RuneElementData>, ICallToAction
{
    public const string Template = "rune-picker-element";

    private const float FaintAlpha = 0.3f;

    public required SmartButton button;
    public required RaritySwitcher[] raritySwitchers;
    public required Graphic bg;
    public required Image icon;
    public required GlowingElement glow;
    public required SceneObject runeGroup;
    public required SceneObject emptyGroup;
    public required SceneObject newBadge;
    public required RectTransform callToActionTarget;
    public Direction callToActionDirection = Direction.Top;

    public RuneElementData? lastData;

    public RectTransform TargetRect => callToActionTarget;

    public Direction Direction => callToActionDirection;

    public void Display(RuneElementData data)
    {
        lastData = data;
        Array.ForEach(raritySwitchers, switcher => switcher.Set(data.data.rarity));
        runeGroup.SetActive(!data.IsEmptyRow);
        emptyGroup.SetActive(data.IsEmptyRow);
        // Stops before the icon lookup, since id 0 stands for no rune; the badge is cleared here
        // because the line that normally sets it is not reached.
        if (data.IsEmptyRow)
        {
            newBadge.SetActive(false);
            return;
        }

        float alpha = data.isOwned ? 1f : FaintAlpha;
        bg.Color = bg.Color.WithAlpha(alpha);
        icon.Color = icon.Color.WithAlpha(alpha);
        icon.Sprite = RuneIconDatabase.Get(data.data);
        newBadge.SetActive(data.isOwned && !UserRunesDomain.IsRuneSeen(data.rune.animal, data.rune.id));
    }

    public void SetGlow(bool glowing) => glow.SetGlow(glowing);

    /// <summary>
    /// Called by the list for each cell it holds before it clears them, so no cell goes away
    /// glowing.
    /// </summary>
    public void OnBeforeDelete() => glow.SetGlow(false);

    protected override void WhenCreated() => button.onClick += OnClick;

    private void OnClick()
    {
        // The badge goes at the first click, without waiting for the row to be drawn again.
        newBadge.SetActive(false);
        if (lastData is { } data)
        {
            GlobalEvents.Fire(EventConstants.Runes.DISPLAY, data);
        }
    }
}
