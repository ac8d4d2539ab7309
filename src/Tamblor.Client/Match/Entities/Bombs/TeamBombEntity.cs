namespace Tamblor.Client.Match;

/// <summary>A bomb of a mode with teams.</summary>
public class TeamBombEntity : CommonBombEntity
{
    /// <summary>The one who placed it, as a member of a team; null when that is not a team player.</summary>
    public TeamPlayerEntity? TeamPlayerInstigator { get; protected set; }

    /// <summary>The local player as a team player.</summary>
    public static TeamPlayerEntity? localTeamPlayer => LocalPlayer.ControlledEntity as TeamPlayerEntity;

    protected override void OnStart()
    {
        TeamPlayerInstigator = Instigator as TeamPlayerEntity;
        base.OnStart();
    }

    protected override void ResetFields()
    {
        base.ResetFields();
        TeamPlayerInstigator = null;
    }
}

/// <summary>A bomb that paints for whoever had it last.</summary>
public sealed class PaintBombEntity : TeamBombEntity
{
    public void ChangeInstigator(TeamPlayerEntity player) => (Instigator, TeamPlayerInstigator) = (player, player);
}
