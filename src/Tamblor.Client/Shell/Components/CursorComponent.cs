namespace Tamblor.Client.Shell;

/// <summary>Shows and hides the mouse pointer on request, unless somebody has taken it over.</summary>
public sealed class CursorComponent : BaseComponent
{
    public const string SET_SHOW = "cursor-set-show";
    public const string OVERRIDE_VISIBILITY = "cursor-override-visibility";

    /// <summary>The pointer's picture; none gives the platform's own pointer, which is what this client uses.</summary>
    public Texture? cursor;

    private bool overrideVisibility;

    protected override void OnLoaded()
    {
        GlobalEvents.Sub<bool>(SET_SHOW, SetShow);
        GlobalEvents.Sub<bool>(OVERRIDE_VISIBILITY, taken => overrideVisibility = taken);

        // The last session may have ended in a match, with the pointer hidden.
        SetShow(true);
    }

    private void SetShow(bool show)
    {
        if (!overrideVisibility)
        {
            Platform.CursorConfined = false;
            Platform.CursorVisible = show;
        }
    }
}
