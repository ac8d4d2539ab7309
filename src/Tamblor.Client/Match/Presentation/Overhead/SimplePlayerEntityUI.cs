namespace Tamblor.Client.Match;

/// <summary>The overhead widget of an entity that needs no more than the common one: a name, a health bar, hits and heals.</summary>
public sealed class SimplePlayerEntityUI : GameEntityGUI
{
    public required EntityWidgetParts parts;

    protected override EntityWidgetParts frame => parts;
}
