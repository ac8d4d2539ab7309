namespace Tamblor.Client.Match;

/// <summary>A dueler's widget, coloured as in the team modes; unlike theirs, it stays up during the intro.</summary>
public sealed class ShowdownPlayerEntityUI : TeamPlayerEntityUI
{
    protected override void SubscribeToStages()
    {
    }
}
