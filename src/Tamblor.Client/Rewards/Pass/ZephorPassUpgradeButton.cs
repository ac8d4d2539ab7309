using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Rewards;

/// <summary>The price of the next tier, which asks for it on any press, whether or not the button fires, unless a purchase of one is under way.</summary>
[method: SetsRequiredMembers]
public sealed class ZephorPassUpgradeButton(PriceButtonParts parts) : PriceButton(parts)
{
    /// <summary>Shown while a purchase runs; set by the template once the button's plate holds it.</summary>
    public SceneObject? loadingGroup;

    private bool isProcessing;

    public bool IsProcessing => isProcessing;

    public void SetIsProcessing(bool state)
    {
        isProcessing = state;
        loadingGroup?.SetActive(state);
    }

    protected override void OnPressed()
    {
        base.OnPressed();
        if (!isProcessing)
        {
            GlobalEvents.Fire(EventConstants.ZephorPass.UPGRADE);
        }
    }
}
