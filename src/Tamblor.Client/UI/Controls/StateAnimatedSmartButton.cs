/*
 * Keeps a look in buttonState and combines it with the inherited isPressed to pick one of six
 * sprites. The pointer and press hooks of SmartButton set the state, and its setter redraws
 * through RefreshSprite. SmartButton changes isPressed before it calls OnPressed or OnReleased, so
 * the sprite chosen there already matches the press.
 */
namespace Tamblor.Client.UI;

/// <summary>A button with a sprite for each state, pressed and not. A name that is empty or unknown keeps the sprite on show.</summary>
public class StateAnimatedSmartButton : AnimatedSmartButton
{
    private State buttonState;

    public required Image image;
    public string normalSprite = "";
    public string pressedSprite = "";
    public string inactiveSprite = "";
    public string inactivePressedSprite = "";
    public string selectedSprite = "";
    public string selectedPressedSprite = "";

    public enum State
    {
        Normal,
        Inactive,
        Selected,
    }

    public State ButtonState
    {
        get => buttonState;
        private set
        {
            buttonState = value;
            RefreshSprite();
        }
    }

    /// <summary>Changes the look alone; whether a click counts is up to <see cref="SmartButton.fire"/>.</summary>
    public void SetActive(bool active) => ButtonState = active ? State.Normal : State.Inactive;

    protected override void WhenStarted() => SetActive(fire);

    protected override void OnPressed()
    {
        // Only isPressed has changed here, so a Selected button goes from selectedSprite to
        // selectedPressedSprite.
        RefreshSprite();
        base.OnPressed();
    }

    protected override void OnReleased()
    {
        ButtonState = State.Normal;
        base.OnReleased();
    }

    protected override void OnEnter()
    {
        // With fire off, hovering leaves the state alone, so the inactive look that WhenStarted
        // gave survives it.
        if (fire)
        {
            ButtonState = State.Selected;
            base.OnEnter();
        }
    }

    protected override void OnExit()
    {
        if (fire)
        {
            // If the button is still held, this shows pressedSprite, and the release that follows
            // shows normalSprite.
            ButtonState = State.Normal;
            base.OnExit();
        }
    }

    private void RefreshSprite()
    {
        var name = buttonState switch
        {
            State.Inactive => isPressed ? inactivePressedSprite : inactiveSprite,
            State.Selected => isPressed ? selectedPressedSprite : selectedSprite,
            _ => isPressed ? pressedSprite : normalSprite,
        };
        if (SpriteDatabase.TryGetSprite(name, out var sprite))
        {
            image.Sprite = sprite;
        }
    }
}
