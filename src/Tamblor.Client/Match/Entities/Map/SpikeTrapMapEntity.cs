namespace Tamblor.Client.Match;

/// <summary>Spikes that arm and strike in turn for as long as the match runs. The damage is the server's.</summary>
public sealed class SpikeTrapMapEntity : MapEntity
{
    private const float EffectHeight = 0.5f;
    private const float EffectSeconds = 3;

    private SpikeTrap? visual;
    private DynamicAction? nextStep;

    public override void OnGameStage(Stage stage)
    {
        if (stage is Stage.Intro or Stage.Started && IsAlive)
        {
            SetReady();
        }
    }

    protected override void OnVisualSet(SceneObject visual) => this.visual = visual.Get<SpikeTrap>();

    protected override void WhenDisabled() => nextStep?.Invalidate();

    private void SetReady()
    {
        visual?.PlayReadyAnimation();
        Schedule(FireTrap, MatchConfiguration.SpikeTrap.FireTime);
    }

    private void FireTrap()
    {
        visual?.PlayFireAnimation();
        if (cell.HasEntityOfType<IPlayerEntity>() || cell.HasBomb() || cell.HasEntityOfType<MouseTrapEntity>())
        {
            VfxObject.Spawn(vfxHandle, "trap-activate", NextPosition.AddY(EffectHeight), EffectSeconds);
        }

        Schedule(SetReady, MatchConfiguration.SpikeTrap.ReadyTime);
    }

    private void Schedule(Action step, float seconds)
    {
        nextStep?.Invalidate();
        nextStep = DynamicAction.Do(step, seconds);
    }
}
