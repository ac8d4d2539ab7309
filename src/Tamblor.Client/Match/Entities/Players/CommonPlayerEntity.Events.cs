/*
 * Turns the net events addressed to a player into chat, emoji, stuns, knockbacks, bounces and
 * ability activations. An event that arrives before the player has abilities is queued unread and
 * replayed by OnAbilitiesInit. An ability event is read into an AbilityAnswer and then takes one
 * of three ways: another player's activation is mirrored, a predicted one of the local player is
 * settled, and an unpredicted one is started. Settling needs the state that
 * StorePredictedActivationState kept under the same tick and ability id.
 */
namespace Tamblor.Client.Match;

public partial class CommonPlayerEntity
{
    /// <summary>
    /// Returned in place of an event id while the event waits in the queue, as its real id has not
    /// been read yet.
    /// </summary>
    private const byte QueuedEvent = byte.MaxValue;
    private const float StunProtectionSeconds = 1.35f;
    private const float AbilityRevealSeconds = 0.71f;

    // A player whose activation was refused may try again this soon, whatever the ability's own cooldown.
    private const float RetrySeconds = 0.26f;

    private readonly Queue<NetworkDataReader> pendingNetEvents = [];
    private readonly Dictionary<(int Tick, ushort AbilityId), AbilityAction.PredictedActivationState> predictedActivationStates = [];
    private PlayerStateModifier? stunRef;
    private PlayerStateModifier? stunProtectedRef;

    /// <summary>
    /// Must run before the answer for that tick arrives, or SettlePrediction throws. A second state
    /// for the same tick and ability replaces the first.
    /// </summary>
    public void StorePredictedActivationState(AbilityAction.PredictedActivationState state) =>
        predictedActivationStates[(state.Tick, state.Ability.Id)] = state;

    public override byte OnNetEntityEvent(NetworkDataReader reader)
    {
        // Nothing has been read from the reader at this point, so the replay can start over from
        // the event id.
        if (Abilities.Count == 0)
        {
            pendingNetEvents.Enqueue(reader);
            return QueuedEvent;
        }

        byte eventId = base.OnNetEntityEvent(reader);
        switch ((NetEvent)eventId)
        {
            case NetEvent.Chat:
                OnChat(reader.GetString());
                break;
            case NetEvent.Emoji:
                OnEmoji(reader.GetUShort());
                break;
            case NetEvent.Stunned:
                // Named arguments are evaluated in the order written, so this is also the order of
                // the fields in the event: flag, duration, instigator.
                OnStunEvent(stunned: reader.GetBool(), duration: reader.GetFloat(), instigatorId: reader.GetUShort());
                break;
            case NetEvent.Ability:
                OnAbilityEvent(reader);
                break;
            case NetEvent.UncontrolledVelocity:
                // Two whole vectors are read although just the Z of each counts: the first holds
                // the smoke's seconds, the second the power of the hit.
                OnKnockback(smokeSeconds: reader.GetVector3().Z, hitPower: reader.GetVector3().Z);
                break;
            case NetEvent.AbilityDataEvent:
                // The id is taken off the reader before Unread is evaluated, so the ability gets
                // the bytes after it. An unknown id throws in GetAbility.
                GetAbility(reader.GetUShort()).ProcessDataEvent(reader.Unread.ToArray());
                break;
            case NetEvent.BouncingOffSurfaceEvent:
                OnBounce(reader.GetFlatVector());
                break;
        }

        return eventId;
    }

    protected override void OnAbilitiesInit()
    {
        // The abilities must exist by now: with none, OnNetEntityEvent would put each reader back
        // and the loop would not end.
        while (pendingNetEvents.TryDequeue(out NetworkDataReader? reader))
        {
            OnNetEntityEvent(reader);
        }
    }

    private void OnChat(string message)
    {
        GameLog.Error($"Chat msg: {message} from entity: {displayName}");
        onChatMessage?.Invoke(message);
    }

    private void OnStunEvent(bool stunned, float duration, ushort instigatorId)
    {
        if (!IsAlive)
        {
            return;
        }

        if (stunned && this.IsBeingObservedByLocalPlayer())
        {
            GameCamera.Effects.Shake(magnitude: 0.5f, duration: 0.2f);
        }

        // The old modifiers go first, or their ending would take the looks of the new ones with it.
        stunRef?.Invalidate();
        stunProtectedRef?.Invalidate();
        stateController.EvaluateBehaviors();
        if (stunned)
        {
            // Added without a duration, so its end here comes from the next stun event, which
            // invalidates it above.
            stunRef = AddPlayerStateModifier(PlayerState.Stunned, new EntityInterruptionSource(instigatorId.ToGameEntity<GameEntity>()));
        }

        // The protection outlasts the stun: a stun of 2 s gives 3.35 s from its start, while an
        // event that ends a stun gives 1.35 s from then.
        float protection = (stunned ? duration : 0) + StunProtectionSeconds;
        stunProtectedRef = AddPlayerStateModifier(PlayerState.StunProtected, protection, new SystemPlayerInterruptionSource());
    }

    private void OnKnockback(float smokeSeconds, float hitPower)
    {
        // A power of 0.5 sounds soft, 1 medium, and 2 or more hard.
        Audio.Play3D(
            hitPower switch { < 1 => Audio.PLAYER_HIT_SOFT, < 2 => Audio.PLAYER_HIT_MEDIUM, _ => Audio.PLAYER_HIT_HARD }, NextPosition);
        Add(smallSmokeSe);
        DynamicAction.Do(() => Remove(smallSmokeSe), smokeSeconds);
    }

    // The local player has predicted its own bounce.
    private void OnBounce(Vector3 surface)
    {
        if (!this.IsControlledByLocalPlayer() && MapUtility.GetCell(surface) is { } cell)
        {
            HandleClippingWithMapObject(cell);
        }
    }

    private void OnAbilityEvent(NetworkDataReader reader)
    {
        OnForceVisibility?.Invoke(this, AbilityRevealSeconds);
        // The arguments are read off the event from top to bottom, so reordering them would
        // misread it. The payload is the same reader, left just behind its flag, and not a copy.
        var answer = new AbilityAnswer(
            GetAbility(reader.GetUShort()),
            Tick: reader.GetInt(),
            Refused: reader.GetBool(),
            (AbilityState)reader.GetByte(),
            Aim: reader.GetFlatVector(),
            Payload: reader.GetBool() ? reader : null);
        if (!this.IsControlledByLocalPlayer())
        {
            MirrorActivation(answer);
        }
        else if (answer.Ability is IPredictedAbilityProperty)
        {
            // A cooldown follows in the event just when the activation was refused and no payload
            // came; reading it in other cases would take bytes that mean something else.
            SettlePrediction(answer, cooldown: answer is { Refused: true, Payload: null } ? reader.GetFloat() : 0);
        }
        else if (!answer.Refused)
        {
            // The ability was not started ahead of the answer, so a refusal leaves nothing to
            // undo.
            answer.Ability.TryActivate(answer.Payload, out _);
        }
    }

    private void MirrorActivation(in AbilityAnswer answer)
    {
        if (answer.Refused)
        {
            throw new InvalidDataException("?? Why");
        }

        // The turn comes before the activation, so that the ability starts with the player facing
        // its aim.
        if (answer.Ability.SamplesInput)
        {
            ForceRotate(answer.Aim);
        }

        if (answer.Ability.State == answer.State)
        {
            answer.Ability.TryActivate(answer.Payload, out _);
        }
    }

    private void SettlePrediction(in AbilityAnswer answer, float cooldown)
    {
        Ability ability = answer.Ability;
        // The entry is taken out whether the activation was accepted or refused, so a second
        // answer for the same tick and ability throws.
        if (!predictedActivationStates.Remove((answer.Tick, ability.Id)))
        {
            throw new InvalidDataException($"Could not find predicted activation state for {ability} at tick {answer.Tick}");
        }

        if (!answer.Refused)
        {
            return;
        }

        (ability as IRollbackAbilityProperty)?.OnRollback(answer.State, answer.Tick);
        // Ready means a short wait of 0.26 s before the next try, Inactive the cooldown that came
        // with the event.
        if (answer.State is AbilityState.Ready or AbilityState.Inactive)
        {
            ability.TryDeactivate();
            ability.RemainingCooldown = answer.State == AbilityState.Ready ? RetrySeconds : cooldown;
        }
        else if (answer.State == AbilityState.Active && ability is not IRollbackAbilityProperty)
        {
            GameLog.Error($"Ability {ability.AbilityType} does not support rollback but failed to re-activate on state {answer.State}");
        }
    }

    private readonly record struct AbilityAnswer(
        Ability Ability, int Tick, bool Refused, AbilityState State, Vector3 Aim, NetworkDataReader? Payload);
}
