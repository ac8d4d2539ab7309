namespace Tamblor.Client.Shell;

/// <summary>Announces a change of the screen's safe area, in the frame after it and not before somebody listens.</summary>
public sealed class SafeAreaComponent : BaseComponent
{
    private Rect lastSafeArea;
    private bool fireNext;

    protected override void OnLoaded() => OrvekEvents.onUpdate += Update;

    protected override void OnUnloaded() => OrvekEvents.onUpdate -= Update;

    private void Update()
    {
        if (fireNext)
        {
            // Kept until somebody listens; meanwhile no change is looked for.
            if (SafeArea.onChanged is not { } listeners)
            {
                return;
            }

            fireNext = false;
            listeners();
        }

        var safeArea = Current();
        if (safeArea != lastSafeArea)
        {
            lastSafeArea = safeArea;
            fireNext = true;
        }
    }

    /// <summary>The part of the screen that nothing hides, from its bottom left.</summary>
    private static Rect Current()
    {
        var (size, insets) = (Screen.Size, Platform.SafeAreaInsets);
        return new Rect(insets.X, insets.Y, size.X - insets.X - insets.Z, size.Y - insets.Y - insets.W);
    }
}
