namespace Tamblor.Client.Shell;

/// <summary>Announces a change of the screen's safe area, in the frame after it and not before somebody listens.</summary>
public sealed class SafeAreaComponent : BaseComponent
{
    private (Vector2 Screen, Vector4 Insets) lastSafeArea;
    private bool fireNext;

    protected override void OnLoaded() => OrvekEvents.onUpdate += Update;

    protected override void OnUnloaded() => OrvekEvents.onUpdate -= Update;

    private void Update()
    {
        if (fireNext && SafeArea.onChanged is { } listeners)
        {
            fireNext = false;
            listeners();
        }

        var safeArea = (Screen.Size, Platform.SafeAreaInsets);
        fireNext |= safeArea != lastSafeArea;
        lastSafeArea = safeArea;
    }
}
