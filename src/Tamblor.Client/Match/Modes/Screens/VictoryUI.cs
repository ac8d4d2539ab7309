/*
 * Shows one holder with the banner and text for a win or a draw, as the ending's events ask, and
 * keeps it hidden until then.
 */
namespace Tamblor.Client.Match;

/// <summary>The banner over a match's winner, or over a draw.</summary>
public sealed class VictoryUI : Behaviour
{
    public required SceneObject holder;
    public required Image bannerImage;
    public required SmartText bannerText;
    public required Sprite victoryBanner;
    public required Sprite drawBanner;

    protected override void WhenStarted()
    {
        GameEvents.OnShowDraw.AddListener(() => Show(drawBanner, "ending-draw"));
        GameEvents.OnShowVictory.AddListener(() => Show(victoryBanner, "ending-winner"));
        // Switches the whole object and not the holder, so hiding the UI does not forget whether a
        // banner was showing.
        GameEvents.OnToggleUI.AddListener(SceneObject.SetActive);
        Hide();
    }

    private void Hide() => holder.SetActive(false);

    private void Show(Sprite banner, string textKey)
    {
        bannerImage.Sprite = banner;
        bannerText.LocalizedText = textKey.ToLsTag();
        holder.SetActive(true);
    }
}
