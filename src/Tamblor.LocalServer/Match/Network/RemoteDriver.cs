namespace Tamblor.LocalServer.Match;

/// <summary>
/// Plays a person's inputs in the order of their own ticks, so that the server takes the very steps that the client predicted. Nothing
/// that it is sent is trusted: a stick is no longer than 1, and nobody gets more steps than the clock has ticks.
/// </summary>
public sealed class RemoteDriver(Player player) : IPlayerDriver
{
    /// <summary>Steps that can be saved up while the line stalls, and made up afterwards.</summary>
    public const int MaxSavedSteps = 25;

    private const int MaxBatch = 50;
    private const int MaxWaitingRequests = 8;
    private const float RequestPatienceSeconds = 0.3f;
    private const float EmojiSeconds = 1f;

    /// <summary>How long the client leaves an ability alone once it hears of a refusal.</summary>
    private const float RefusalSeconds = 0.26f;

    private readonly Queue<Vector3> inputs = new();
    private readonly Queue<Request> requests = new();
    private readonly Dictionary<Ability, float> refusedUntil = [];
    private int receivedTick;
    private int savedSteps;
    private int quietTicks;
    private float nextEmojiAt;

    private int ProcessedTick => receivedTick - inputs.Count;

    /// <summary>The last tick of the client's that has come in, which the next state sent to it confirms.</summary>
    public int ReceivedTick => receivedTick;

    /// <summary>Reads an entity event from the client, after its first byte.</summary>
    /// <exception cref="InvalidDataException">The message is cut short.</exception>
    public void Receive(IDataReader reader)
    {
        switch ((PlayerNetEvent)reader.GetByte())
        {
            case PlayerNetEvent.Movement:
                ReadInputs(reader);
                break;
            case PlayerNetEvent.Ability:
                ReadRequest(reader);
                break;
            case PlayerNetEvent.Emoji:
                ShowEmoji(reader.GetByte());
                break;
        }
    }

    public void Drive()
    {
        savedSteps = Math.Min(savedSteps + 1, MaxSavedSteps);
        quietTicks = inputs.Count == 0 ? quietTicks + 1 : 0;
        if (quietTicks > MaxSavedSteps)
        {
            // A client that has gone quiet must not be seen running on the spot.
            player.Move(Vector3.Zero);
        }

        AnswerDueRequests();
        while (inputs.TryPeek(out Vector3 input) && TryPayFor(input))
        {
            int tick = ProcessedTick + 1;
            player.Move(inputs.Dequeue(), tick);
            AnswerDueRequests();
        }

        if (ProcessedTick > 0)
        {
            player.Match.Outbox.LocalState(player, receivedTick, ProcessedTick);
        }
    }

    private static Vector3 ReadStick(IDataReader reader)
    {
        // A diagonal may round to a hair over 1, and shortening that would cost the client a correction.
        const float Longest = 1.001f;
        Vector3 stick = reader.GetFlatVector();
        float length = VectorExt.Magnitude(stick);
        return !float.IsFinite(length) ? Vector3.Zero : length > Longest ? stick / length : stick;
    }

    // Standing still is free, which lets a client that has just loaded catch up at once. Drifting in a dive is not.
    private bool TryPayFor(Vector3 input)
    {
        int price = input == Vector3.Zero && VectorExt.IsZero(CommonMath.ClampY(player.Motion.Velocity, 0f)) ? 0 : 1;
        if (price > savedSteps)
        {
            return false;
        }

        savedSteps -= price;
        return true;
    }

    private void ReadInputs(IDataReader reader)
    {
        int tick = reader.GetInt();
        reader.GetInt(); // The first tick with movement; the inputs show that too.
        int count = reader.GetInt();
        if (tick < 0 || tick > receivedTick || count > MaxBatch)
        {
            return;
        }

        player.Motion.Heard(tick, receivedTick + 1);

        for (int i = 0; i < count; i++)
        {
            Vector3 input = ReadStick(reader);
            if (++tick > receivedTick)
            {
                receivedTick = tick;
                inputs.Enqueue(input);
            }
        }

        // A client that runs ahead of the clock loses its oldest steps, rather than lagging ever further behind its own hands.
        while (inputs.Count > savedSteps + MaxSavedSteps / 2)
        {
            inputs.Dequeue();
        }
    }

    private void ReadRequest(IDataReader reader)
    {
        ushort abilityId = reader.GetUShort();
        int tick = reader.GetInt();
        if (player.Abilities.Find(ability => ability.Id == abilityId) is not { } ability)
        {
            return;
        }

        Vector3 aim = ability.SamplesInput ? ReadStick(reader) : Vector3.Zero;
        var request = new Request(ability, tick, aim, GameTime.time + RequestPatienceSeconds);
        if (requests.Count < MaxWaitingRequests && player.IsAlive)
        {
            requests.Enqueue(request);
        }
        else
        {
            Refuse(request);
        }
    }

    private void AnswerDueRequests()
    {
        while (requests.TryPeek(out Request next) && (next.Tick <= ProcessedTick || GameTime.time > next.Deadline))
        {
            requests.Dequeue();

            // What follows hard on a refusal was sent before the client knew: the swing of a charge that never began.
            if (GameTime.time < refusedUntil.GetValueOrDefault(next.Ability) || !player.Use(next.Ability, next.Aim, next.Tick))
            {
                Refuse(next);
            }
        }
    }

    private void Refuse(Request request)
    {
        Ability ability = request.Ability;
        if (ability is IUnpredictedAbility)
        {
            return;
        }

        // Both ends start afresh, or one would take for a swing what the other meant as a new charge.
        ability.TryDeactivate();
        refusedUntil[ability] = GameTime.time + RefusalSeconds;
        player.Match.Outbox.AbilityRefused(player, ability, request.Tick, MathF.Max(ability.RemainingCooldown, RefusalSeconds));
    }

    private void ShowEmoji(int slot)
    {
        if (GameTime.time >= nextEmojiAt && player.Seat.Emojis.ElementAtOrDefault(slot) is > 0 and var emoji)
        {
            nextEmojiAt = GameTime.time + EmojiSeconds;
            player.Match.Outbox.Emoji(player, emoji);
        }
    }

    /// <summary>An activation waits for the steps that came before it, but no longer than its deadline.</summary>
    private readonly record struct Request(Ability Ability, int Tick, Vector3 Aim, float Deadline);
}
