namespace Tamblor.Client.UI;

public enum PointerActionType
{
    Normal,
    Tap,
    Hold,
}

/// <summary>The tutorial's hand, which points at a piece of the interface and says what to do with it.</summary>
public sealed class TutorialPointer : CanvasBehaviour
{
    private const float SlideDistance = 75;
    private const float SlideSeconds = 0.5f;

    public required Image image;
    public required SmartText actionText;
    public required ClipPlayer animation;
    public required AnimationClip tapAnim;
    public required AnimationClip holdAnim;

    /// <summary>The slide of the normal gesture; none while the hand taps or holds.</summary>
    public Tween animationTween;

    public void SetPosition(Vector2 pos) => Transform.Position = new Vector3(pos, 0);

    public void SetRotation(float rotation) => Transform.LocalEulerAngles = new Vector3(0, 0, rotation);

    /// <summary>Turns the text; it keeps its place beside the hand.</summary>
    public void SetTextPositionAndRotation(Vector2 pos, float rotation) =>
        actionText.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);

    /// <summary>Mirrors the hand for the left of the screen, and its text a second time so that it still reads.</summary>
    public void DetermineSpriteRotation(Vector2 pos) =>
        Transform.LocalScale = actionText.Transform.LocalScale = new Vector3(pos.X > 0 ? 1 : -1, 1, 1);

    public void SetAction(PointerActionType type)
    {
        SceneObject.SetActive(true);
        animationTween.Cancel();
        animation.Stop();
        (image.Transform.LocalPosition, image.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        actionText.SceneObject.SetActive(type is PointerActionType.Tap or PointerActionType.Hold);
        if (actionText.SceneObject.ActiveSelf)
        {
            actionText.LocalizedText = (type == PointerActionType.Tap ? "tap" : "hold").ToLsTag();
            animation.Play(type == PointerActionType.Tap ? tapAnim : holdAnim);
        }
        else
        {
            animationTween = Tween.MoveLocalX(image.Transform, 0, SlideDistance * Transform.LocalScale.X, SlideSeconds).PingPong();
        }
    }

    protected override void WhenDisabled() => animationTween.Cancel();

    protected override void WhenDestroyed() => animationTween.Cancel();
}
