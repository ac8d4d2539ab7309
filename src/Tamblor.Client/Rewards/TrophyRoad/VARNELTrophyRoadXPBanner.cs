using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>The level flag over a stop of the road.</summary>
public sealed class VARNELTrophyRoadXPBanner : CanvasBehaviour
{
    public required SmartText levelNumber;

    public void SetLevelNumber(int level) => levelNumber.Text = level.ToString(CultureInfo.InvariantCulture);
}
