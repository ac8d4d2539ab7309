/*
 * Draws a character's progress as a bar, a text and an icon, in three states: short of the next
 * level, ready for it, and at the top level, where the icon is hidden and the text gets other
 * margins.
 */
namespace Tamblor.Client.Collection;

/// <summary>A character's experience towards its next level.</summary>
public sealed class LevelBar : Behaviour
{
    private const float TextOverhang = 2;
    private const float TextRightInset = 10;

    public required SmartText xp;

    /// <summary>Stretched over the bar; its right anchor is the fill.</summary>
    public required Image xpBar;
    public required Image icon;
    public float normalLeft;
    public float maxLevelLeft;

    public void Display(UserAnimalData data, ushort additionalXP = 0)
    {
        var (isMax, experience) = (data.IsMaxLevel, data.experience + additionalXP);
        // Also guards the division below: a requirement of zero counts as full, so it is not
        // divided by, while 30 of 120 fills 0.25.
        var isFull = isMax || experience >= data.nextExpToUpgrade;
        xp.LocalizedText = data.ExpText;
        xp.RectTransform.OffsetMin = new Vector2(isMax ? maxLevelLeft : normalLeft, -TextOverhang);
        xp.RectTransform.OffsetMax = new Vector2(isMax ? 0 : -TextRightInset, 0);
        xpBar.RectTransform.AnchorMax = new Vector2(isFull ? 1 : (float)experience / data.nextExpToUpgrade, 1);
        xpBar.Sprite = SpriteDatabase.GetSprite("xp-bar-" + (isMax ? "max" : isFull ? "upgrade" : "normal"));
        icon.Enabled = !isMax;
    }
}
