namespace Tamblor.Client.UI;

/// <summary>An emoji in its bubble, which can be turned to face the other way.</summary>
public sealed class EmojiObject : CanvasBehaviour
{
    public required RectTransform flipParent;
    public required RectTransform bubble;

    /// <summary>Mirrors it from however it faces now.</summary>
    public void SetFlip(bool shouldFlip) => flipParent.LocalScale *= new Vector3(shouldFlip ? -1 : 1, 1, 1);
}
