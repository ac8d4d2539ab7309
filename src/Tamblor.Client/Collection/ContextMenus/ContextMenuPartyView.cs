namespace Tamblor.Client.Collection;

/// <summary>The menu beside a party member. It opens towards the middle of the screen.</summary>
public sealed class ContextMenuPartyView : CanvasBehaviour
{
    public required ContextMenuPartyElement[] elements;
    public required SceneObject leftArrow;
    public required SceneObject rightArrow;

    private ContextMenuPartyData? current;

    /// <summary>Asked for the menu that it already shows, it closes.</summary>
    public void Open(ContextMenuPartyData data)
    {
        if (data == current)
        {
            Close();
            return;
        }

        current = data;
        GameLog.Info($"CONTEXT: {data.Count} data, {elements.Length} elements");
        foreach (var (index, element) in elements.Index())
        {
            element.SceneObject.SetActive(index < data.Count);
            if (index < data.Count)
            {
                element.SetContext(data.contexts[index], Close);
            }
        }

        SetTarget(data.target);
        SceneObject.SetActive(true);
    }

    public void Close()
    {
        current = null;
        SceneObject.SetActive(false);
    }

    public void Close(ContextMenuPartyData data)
    {
        if (data == current)
        {
            Close();
        }
    }

    private void SetTarget(Vector3 position)
    {
        // The menu opens towards the middle from the half of the screen that the pointer is in.
        var opensLeftward = RawInput.MousePosition.X > Screen.Width / 2f;
        leftArrow.SetActive(!opensLeftward);
        rightArrow.SetActive(opensLeftward);
        RectTransform.Pivot = new Vector2(opensLeftward ? 1 : 0, 0.5f);
        Transform.Position = position;
    }
}

public sealed class ContextMenuPartyElement : Behaviour
{
    public required SmartButton button;
    public required SmartText text;

    public void SetContext(Context context, Action closeMenu)
    {
        text.LocalizedText = context.title;
        button.onClick = closeMenu + context.callback;
    }
}
