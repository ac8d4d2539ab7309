/*
 * Set swaps the image's sprite at once and keeps no record of the value.
 */
namespace Tamblor.Client.UI;

/// <summary>Shows one of two sprites.</summary>
public sealed class BoolSpriteSwitcher : Behaviour
{
    public required Image image;
    public required Sprite onTrue;
    public required Sprite onFalse;

    public void Set(bool value) => image.Sprite = value ? onTrue : onFalse;
}
