using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>
/// Asks the server for one of the local player's abilities, and starts a predicted one meanwhile. Its writer holds the request's
/// header from the start, and every request is written again after it.
/// </summary>
public readonly record struct AbilityAction
{
    private readonly NetworkDataWriter netData;
    private readonly int netPosition;
    private readonly CommonPlayerEntity caster;
    private readonly Ability ability;
    private readonly IPredictedAbilityProperty? predictedAction;
    private readonly bool samplesInput;

    public AbilityAction(NetworkDataWriter netData, Ability action, CommonPlayerEntity caster)
    {
        (this.netData, netPosition, this.caster, ability) = (netData, netData.Length, caster, action);
        predictedAction = action as IPredictedAbilityProperty;
        samplesInput = action.SamplesInput;
    }

    /// <summary>One attempt with the sampled aim on the ground plane (its z given as y). True when a request was sent.</summary>
    public bool TryExecute(float sampledInputX, float sampledInputY, int tick)
    {
        var aim = new Vector3(sampledInputX, 0, sampledInputY);
        if (predictedAction is not null)
        {
            AbilityState previous = ability.State;
            if (!predictedAction.TryPredictedActivation(aim))
            {
                return false;
            }

            PrepareNetBuffer(sampledInputX, sampledInputY, tick);
            caster.StorePredictedActivationState(new PredictedActivationState(tick, ability, previous, ability.State, GameTime.time));
        }
        else if (ability.CanActivate)
        {
            PrepareNetBuffer(sampledInputX, sampledInputY, tick);
        }
        else
        {
            return false;
        }

        ConnectionBase.Send(netData, DeliveryMethod.ReliableOrdered);
        if (samplesInput)
        {
            caster.ForceRotate(aim);
        }

        return true;
    }

    /// <summary>Drops the previous request's body and writes the tick, and the aim when the ability samples it.</summary>
    public void PrepareNetBuffer(float inputX, float inputY, int tick)
    {
        netData.Rewind(netPosition);
        netData.Put(tick);
        if (samplesInput)
        {
            netData.Put(inputX);
            netData.Put(inputY);
        }
    }

    public override string ToString() => predictedAction is null ? "Non-Predicted action" : predictedAction.ToString() ?? "";

    /// <summary>An activation that the client has shown and the server has yet to answer.</summary>
    public readonly record struct PredictedActivationState(
        int Tick, Ability Ability, AbilityState PreviousState, AbilityState NextState, float ActivationTime);
}
