using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>An activation that the client has shown and the server has yet to answer.</summary>
public readonly record struct PredictedActivationState(
    int Tick, Ability Ability, AbilityState PreviousState, AbilityState NextState, float ActivationTime);

/// <summary>Asks the server for one of the local player's abilities, and starts a predicted one meanwhile.</summary>
public readonly struct AbilityAction(Ability ability, CommonPlayerEntity caster)
{
    /// <summary>True when a request was sent.</summary>
    public bool TryExecute(Vector2 sampledInput, int tick)
    {
        var aim = new Vector3(sampledInput.X, 0, sampledInput.Y);
        if (!(ability is IPredictedAbilityProperty predictedAction ? TryPredict(predictedAction, aim, tick) : ability.CanActivate))
        {
            return false;
        }

        NetworkDataWriter netData = VrkPackets.AbilityHeader(ability.Id);
        netData.Put(tick);
        if (ability.SamplesInput)
        {
            netData.PutFlatVector(aim);
            caster.ForceRotate(aim);
        }

        ConnectionBase.Send(netData, DeliveryMethod.ReliableOrdered);
        return true;
    }

    public override string ToString() => ability is IPredictedAbilityProperty predicted ? predicted.ToString() ?? "" : "Non-Predicted action";

    private bool TryPredict(IPredictedAbilityProperty predictedAction, Vector3 aim, int tick)
    {
        AbilityState previous = ability.State;
        if (!predictedAction.TryPredictedActivation(aim))
        {
            return false;
        }

        caster.StorePredictedActivationState(new PredictedActivationState(tick, ability, previous, ability.State, GameTime.time));
        return true;
    }
}
