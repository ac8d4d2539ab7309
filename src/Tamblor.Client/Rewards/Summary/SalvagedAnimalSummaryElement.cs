namespace Tamblor.Client.Rewards;

/// <summary>The salvaged character's tile that keeps its stars in view.</summary>
public sealed class SalvagedAnimalSummaryElement : VARNELSalvagedAnimalSummaryElement
{
    protected override bool ShowsStars => true;
}
