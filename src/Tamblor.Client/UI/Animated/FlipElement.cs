/*
 * Turns a card by narrowing its holder to nothing, swapping the two groups at that moment and
 * widening it again. Code, TryReset and the optional buttons all go through Flip. The flag
 * isFlipped changes at once, while the visible side follows at mid-turn.
 */
namespace Tamblor.Client.UI;

/// <summary>A card with two sides.</summary>
public sealed class FlipElement : TweeningElement
{
    private const float CloseSeconds = 0.1f;
    private const float OpenSeconds = 0.25f;

    /// <summary>
    /// At zero width the swap can't be seen; the height grows to 1.2 meanwhile.
    /// </summary>
    private static readonly Vector3 EdgeOn = new(0, 1.2f, 1);

    public required RectTransform holder;
    public required RectTransform frontGroup;
    public required RectTransform backGroup;
    public SmartButton[] optionalTriggerButtons = [];

    /// <summary>Whether the back is showing, or is being turned to.</summary>
    public bool isFlipped;

    /// <param name="onFlipped">Told at the end whether the back is showing.</param>
    public void Flip(Action<bool>? onFlipped = null)
    {
        isFlipped = !isFlipped;
        // Starts from full size even when an earlier flip left the holder half closed.
        holder.LocalScale = Vector3.One;
        ScaleTo(EdgeOn, CloseSeconds).SetOnComplete(() =>
        {
            ShowSide();
            ScaleTo(Vector3.One, OpenSeconds).SetOnComplete(() => onFlipped?.Invoke(isFlipped));
        });
    }

    public void TryReset()
    {
        // A card still turning to its back already counts as flipped, so it is turned to the front
        // too.
        if (isFlipped)
        {
            Flip();
        }
    }

    protected override void WhenCreated()
    {
        frontGroup.SceneObject.SetActive(true);
        backGroup.SceneObject.SetActive(false);
        foreach (var button in optionalTriggerButtons)
        {
            button.onClick += () => Flip();
        }
    }

    private Tween ScaleTo(Vector3 scale, float seconds) =>
        Play(Tween.Scale(holder, holder.LocalScale, scale, seconds).SetEase(TweenEaseType.OutQuart));

    private void ShowSide()
    {
        frontGroup.SceneObject.SetActive(!isFlipped);
        backGroup.SceneObject.SetActive(isFlipped);
    }
}
