namespace Tamblor.Client.Match;

/// <summary>The badge of the result screen, whose animation and level its template sets and plays.</summary>
public sealed class GameoverBadge : Behaviour
{
    public ClipPlayer? anim;
    public Label? updatedLevel;
}
