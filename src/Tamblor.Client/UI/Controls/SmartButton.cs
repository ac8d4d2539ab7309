namespace Tamblor.Client.UI;

/// <summary>A button. A press counts as a click unless it is held too long, leaves the button or turns into a drag.</summary>
public class SmartButton : Control
{
    private static readonly TimeSpan LongestClick = TimeSpan.FromMilliseconds(2000);

    public Action? onClick;

    /// <summary>When false, a click still sounds but does nothing. To grey the button out, clear Interactable instead.</summary>
    public bool fire = true;
    public bool sound = true;
    public string soundId = "click";

    protected bool isPressed;

    private DateTime lastPressTime;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Accepts(eventData))
        {
            isPressed = true;
            lastPressTime = Time.UtcNow;
            OnPressed();
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (IsUsable)
        {
            OnEnter();
        }
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        OnExit();
        if (isPressed && eventData.Button == MouseButton.Left)
        {
            Release();
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!isPressed || eventData.Button != MouseButton.Left)
        {
            return;
        }

        if (Time.UtcNow - lastPressTime <= LongestClick && !eventData.Dragging)
        {
            Click();
        }

        // The click may have closed or destroyed the screen that this is on.
        if (isPressed)
        {
            Release();
        }
    }

    protected virtual void Click()
    {
        if (sound)
        {
            Audio.Play(soundId);
        }

        if (fire)
        {
            onClick.InvokeEach();
        }
    }

    protected virtual void OnPressed()
    {
    }

    protected virtual void OnReleased()
    {
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit()
    {
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (isPressed)
        {
            Release();
        }
    }

    private void Release()
    {
        isPressed = false;
        OnReleased();
    }
}
