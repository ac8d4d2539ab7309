namespace Tamblor.Client.Match;

/// <summary>A bomb of a mode with teams.</summary>
public class TeamBombEntity : CommonBombEntity
{
    public TeamPlayerEntity? TeamPlayerInstigator => Instigator as TeamPlayerEntity;
}

/// <summary>A bomb that paints for whoever had it last.</summary>
public sealed class PaintBombEntity : TeamBombEntity
{
    public void ChangeInstigator(TeamPlayerEntity player) => Instigator = player;
}
