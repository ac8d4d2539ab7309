namespace Tamblor.Client.UI;

/// <summary>Fits its content, up to a width.</summary>
public sealed class CustomContentSizeFitter : ContentSizeFitter
{
    public float maxWidthThreshold = 300;

    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        if (RectTransform.Width > maxWidthThreshold)
        {
            GameLog.Info($"ITS HIGHER!! {RectTransform.Width}");
            RectTransform.Width = maxWidthThreshold;
        }
    }
}
