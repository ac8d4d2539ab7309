namespace Tamblor.Client.UI;

/// <summary>Fits its content, up to a width.</summary>
public sealed class CustomContentSizeFitter : ContentSizeFitter
{
    public float maxWidthThreshold = 300;

    /// <summary>The rectangle whose width is capped; its own unless another is given.</summary>
    public RectTransform? rectTransform;

    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        var capped = rectTransform ?? RectTransform;
        if (capped.Width > maxWidthThreshold)
        {
            GameLog.Info($"ITS HIGHER!! {capped.Width}");
            capped.Width = maxWidthThreshold;
        }
    }
}
