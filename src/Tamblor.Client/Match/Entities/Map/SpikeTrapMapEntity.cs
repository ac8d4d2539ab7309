namespace Tamblor.Client.Match;

/// <summary>Spikes that arm and strike in turn for as long as the match runs. The damage is the server's.</summary>
public sealed class SpikeTrapMapEntity : MapEntity
{
    private const float EffectHeight = 0.5f;
    private const float EffectSeconds = 3;

    private SpikeTrap? visual;
    private bool setup;
    private DynamicAction? fireAction;
    private DynamicAction? readyAction;

    public override void OnGameStage(Stage stage)
    {
        if (stage is not (Stage.Intro or Stage.Started))
        {
            return;
        }

        if (!setup)
        {
            fireAction = DynamicAction.Do(FireTrap, MatchConfiguration.SpikeTrap.FireTime).Stop();
            readyAction = DynamicAction.Do(SetReady, MatchConfiguration.SpikeTrap.ReadyTime).Stop();
            setup = true;
        }

        SetReady();
    }

    public void SetReady()
    {
        visual?.PlayReadyAnimation();
        DynamicAction.Restart(fireAction!);
    }

    public void FireTrap()
    {
        visual?.PlayFireAnimation();
        SpawnEffects(cell.HasEntityOfType<IPlayerEntity>() || cell.HasBomb() || cell.HasEntityOfType<MouseTrapEntity>());
        DynamicAction.Restart(readyAction!);
    }

    public void SpawnEffects(bool didDamage)
    {
        if (didDamage)
        {
            VfxObject.Spawn(vfxHandle, "trap-activate", NextPosition.AddY(EffectHeight), EffectSeconds);
        }
    }

    protected override void OnVisualSet(SceneObject visual) => this.visual = visual.Get<SpikeTrap>();

    // The cycle ends with the trap: a trap taken off the map strikes no more.
    protected override void WhenDisabled()
    {
        fireAction?.Invalidate();
        readyAction?.Invalidate();
    }
}
