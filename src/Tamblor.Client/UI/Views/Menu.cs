namespace Tamblor.Client.UI;

/// <summary>A full-screen view. One is open at a time, under the lobby header's back button, home button and currencies.</summary>
public abstract class Menu : View
{
    /// <summary>Forgets the menus that wait to be reopened.</summary>
    public const string FLUSH_OPENED = "menu-flush-opened";

    // Just above what the canvas leaves unpainted: the menu is laid out and painted, and no pixel of the window changes.
    private const float UnseenAlpha = 0.003f;

    private Routine? unseen;

    public override ViewType Type => ViewType.Menu;

    public override bool ShowBackButton => true;

    public override bool ShowHomeButton => true;

    public override bool ShowCurrency => true;

    /// <summary>
    /// Lays out and paints the menu unseen while it is closed, so that its first opening has only its own work left and not the
    /// shaping of every text and the painting of every picture. Each step puts the menu where a frame should draw it (a long
    /// list is culled, so its far end is drawn only when scrolled there); <paramref name="afterwards"/> puts it back.
    /// </summary>
    protected void DrawUnseen(IReadOnlyList<Action> steps, Action? afterwards = null)
    {
        if (IsOpen || unseen is not null)
        {
            return;
        }

        unseen = CoroutineUtility.Start(Unseen(steps, afterwards));
    }

    private IEnumerator<Wait> Unseen(IReadOnlyList<Action> steps, Action? afterwards)
    {
        var group = SceneObject.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts) = (UnseenAlpha, false);
        SceneObject.SetActive(true);
        for (var step = 0; step < steps.Count && !IsOpen; step++)
        {
            steps[step]();
            yield return Wait.EndOfFrame;
            if (IsUnloaded || IsDestroyed)
            {
                yield break;
            }
        }

        afterwards?.Invoke();
        (group.Alpha, group.BlocksRaycasts) = (1, true);

        // The player may have opened the menu meanwhile.
        if (!IsOpen)
        {
            SceneObject.SetActive(false);
        }
    }
}
