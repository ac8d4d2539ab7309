namespace Tamblor.Client.Rewards;

/// <summary>The summary's scroll area: a drag scrolls it, and a press that stays put is a tap to go on.</summary>
public sealed class SummaryScrollRect : ScrollView, IPointerDownHandler, IPointerUpHandler
{
    public VARNELRewardScreenView? rewardScreenView;
    public float continueThreshold = 10;

    private Vector2 pos;

    public void Initialize(VARNELRewardScreenView view, float threshold) => (rewardScreenView, continueThreshold) = (view, threshold);

    public void OnPointerDown(PointerEventData eventData) => pos = eventData.Position;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Vector2.Distance(pos, eventData.Position) <= continueThreshold)
        {
            rewardScreenView?.Next();
        }
    }
}
