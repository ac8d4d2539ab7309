using System.Runtime.InteropServices;

namespace Tamblor.Client.Match;

/// <summary>
/// Decides each tick what the ability buttons mean. A predicted ability is aimed while its button is held and cast on release, a
/// channelled one is cast on both, and any other once for each press.
/// </summary>
public sealed class EntityActionController
{
    private readonly CommonPlayerEntity player;
    private readonly Dictionary<AbilityType, ActionInputState> inputStates = [];
    private Vector2 sampledAimInput;

    public EntityActionController(CommonPlayerEntity player)
    {
        this.player = player;
        ClearInput();
        player.onRespawn.AddListener(ResetInputs);
    }

    public event Action<Ability>? onAbilityCancelPreparation;

    public event Action<Ability>? onAbilityPrepare;

    public void ClearInput()
    {
        foreach (Ability ability in player.Abilities)
        {
            inputStates[ability.AbilityType] =
                new ActionInputState(false, ability, new AbilityAction(VrkPackets.AbilityHeader(ability.Id), ability, player));
        }
    }

    public void ResetInputs(PlayerEntity _) => ClearInput();

    /// <summary>True when the button has changed, which the next tick must see before anything undoes it.</summary>
    public bool SampleInputState(Ability ability, bool pressed)
    {
        ref ActionInputState state = ref CollectionsMarshal.GetValueRefOrNullRef(inputStates, ability.AbilityType);
        bool changed = state.IsPressed != pressed;
        state.IsPressed = pressed;
        return changed;
    }

    public void OnGameLoopUpdate(Vector2 aim, int tick)
    {
        sampledAimInput = aim;
        ProcessAndRunActions(tick);
    }

    public void ProcessAndRunActions(int tick)
    {
        if (VectorExt.IsZero(sampledAimInput.AsVector3()))
        {
            GameLog.Exception(new InvalidOperationException("Sampled input was zero, this should not happen"));
            sampledAimInput = player.Fwd.ToV2();
        }

        foreach (Ability ability in player.Abilities)
        {
            inputStates[ability.AbilityType] = EvaluateState(inputStates[ability.AbilityType], tick);
        }
    }

    /// <summary>What one ability's button means this tick; the state comes back taken on.</summary>
    public ActionInputState EvaluateState(ActionInputState state, int tick)
    {
        Vector2 aim = sampledAimInput;
        Ability ability = state.Ability;
        if (ability is not IPredictedAbilityProperty)
        {
            state.WasExecuted = state.IsPressed && (state.WasExecuted || state.Action.TryExecute(aim.X, aim.Y, tick));
            state.IsActive = state.WasExecuted;
        }
        else if (ability.State == AbilityState.Inactive)
        {
            StopAiming(ref state);
        }
        else if (ability is IChannellingAbility)
        {
            EvaluateChannelled(ref state, aim, tick);
        }
        else
        {
            EvaluateAimed(ref state, aim, tick);
        }

        return state;
    }

    private void EvaluateChannelled(ref ActionInputState state, Vector2 aim, int tick)
    {
        switch (state)
        {
            case { Ability.State: AbilityState.Ready, IsPressed: true, IsActive: false } when state.Action.TryExecute(aim.X, aim.Y, tick):
                StartAiming(ref state);
                break;
            case { Ability.State: AbilityState.Active, IsPressed: false, IsActive: true } when state.Action.TryExecute(aim.X, aim.Y, tick):
                StopAiming(ref state);
                break;
        }
    }

    private void EvaluateAimed(ref ActionInputState state, Vector2 aim, int tick)
    {
        switch (state)
        {
            case { Ability.State: AbilityState.Ready, IsPressed: true, IsActive: false }:
                StartAiming(ref state);
                break;
            case { Ability.State: AbilityState.Ready, IsPressed: false, IsActive: true }:
                state.Action.TryExecute(aim.X, aim.Y, tick);
                StopAiming(ref state);
                break;
            case { Ability.State: AbilityState.Active, IsPressed: true, IsActive: false } when state.Action.TryExecute(aim.X, aim.Y, tick):
                onAbilityCancelPreparation?.Invoke(state.Ability);
                state.IsActive = true;
                break;
        }
    }

    private void StartAiming(ref ActionInputState state)
    {
        state.IsActive = true;
        onAbilityPrepare?.Invoke(state.Ability);
    }

    private void StopAiming(ref ActionInputState state)
    {
        if (state.IsActive)
        {
            state.IsActive = false;
            onAbilityCancelPreparation?.Invoke(state.Ability);
        }
    }
}

/// <summary>Where one ability's button stands: held or not, and how far its press has been taken up.</summary>
public record struct ActionInputState(bool IsPressed, Ability Ability, AbilityAction Action)
{
    /// <summary>The press has been taken up: the ability is being aimed or channelled, or was recast.</summary>
    public bool IsActive { get; set; }

    public bool WasExecuted { get; set; }
}
