namespace Tamblor.Client.Match;

/// <summary>A team fighter, who is set back and held still between rounds.</summary>
public sealed class TeamFightPlayerEntity : TeamPlayerEntity
{
    protected override float InitialAbilityCooldown => MatchConfiguration.TeamFight.InitialAbilityCooldown;

    public void OnRoundStarted(byte round)
    {
        if (Abilities.Count > 0)
        {
            ResetLocalState();
            SetInitialAbilityCooldown();
        }

        RotateTo(GameCamera.Forward);
    }

    /// <summary>Freezes a survivor facing the camera until the next round starts.</summary>
    public void OnRoundEnded(byte winner, byte round)
    {
        if (IsAlive)
        {
            ResetLocalState();
            RotateTo(-GameCamera.Forward);
            AddPlayerStateModifier(PlayerState.Immobilized, new SystemPlayerInterruptionSource());
        }
    }

    public override void OnRespawn(Vector3 position)
    {
        base.OnRespawn(position);
        SceneObject.SetActive(true);
    }
}
