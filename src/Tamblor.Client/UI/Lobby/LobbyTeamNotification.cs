namespace Tamblor.Client.UI;

/// <summary>The toast that slides in from the right when someone joins or leaves the party.</summary>
public sealed class LobbyTeamNotification : TweeningElement
{
    private const float HiddenX = 30;
    private const float Margin = 15;
    private const float SlideSeconds = 0.5f;
    private const float StaySeconds = 2;

    private static readonly Color LeftColor = Color.FromBytes(172, 255, 121);
    private static readonly Color JoinedColor = Color.FromBytes(255, 94, 76);

    /// <summary>Anchored to the screen's right edge, with its pivot on its own left.</summary>
    public required RectTransform rect;
    public required Label usernameText;
    public required Label descriptionText;
    public required Curve inCurve;
    public required Curve outCurve;

    public void Display(string username, bool hasLeft)
    {
        var shownX = -Margin - rect.Width;
        usernameText.Text = username;
        (descriptionText.Text, descriptionText.Color) = hasLeft ? ("left the Team!", LeftColor) : ("join the Team!", JoinedColor);
        MoveTo(HiddenX);
        Slide(HiddenX, shownX, inCurve).SetOnComplete(() => Slide(shownX, HiddenX, outCurve).SetDelay(StaySeconds));
    }

    protected override void WhenCreated() => MoveTo(HiddenX);

    private Tween Slide(float from, float to, Curve curve) => Play(Tween.MoveX(rect, from, to, SlideSeconds).SetEase(curve));

    private void MoveTo(float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
}
