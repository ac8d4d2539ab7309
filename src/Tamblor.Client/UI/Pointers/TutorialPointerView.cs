namespace Tamblor.Client.UI;

/// <summary>What the hand points at, how far from it, and the gesture it shows.</summary>
public readonly record struct TutorialPointerData
{
    public TutorialPointerData(Transform uiObject, PointerActionType actionType, Vector2 offset) =>
        (this.uiObject, this.offset, this.actionType) = (uiObject, offset, actionType);

    public Transform uiObject { get; }

    public Vector2 offset { get; }

    public PointerActionType actionType { get; }
}

/// <summary>The overlay of the tutorial's hand.</summary>
public sealed class TutorialPointerView : View
{
    public required TutorialPointer tutorialPointer;
    public Vector3 targetPosition;
    public Canvas? currentCanvas;

    private RectTransform? tutorialPointerRectTransform;

    public void SetPointer(TutorialPointerData pointerData)
    {
        var target = pointerData.uiObject;
        var angle = target.LocalEulerAngles.Z;
        tutorialPointer.SetRotation(angle);
        tutorialPointer.DetermineSpriteRotation((target.Parent ?? target).LocalPosition.AsVector2());
        tutorialPointer.SetPosition(target.Position.AsVector2() + pointerData.offset);

        // Seen through the mirror, the same angle turns the other way.
        tutorialPointer.SetTextPositionAndRotation(Vector2.Zero, -angle * tutorialPointer.Transform.LocalScale.X);
        tutorialPointer.SetAction(pointerData.actionType);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        tutorialPointerRectTransform = tutorialPointer.SceneObject.Transform as RectTransform;
    }

    public void SetPointerOff() => tutorialPointer.SceneObject.SetActive(false);
}
