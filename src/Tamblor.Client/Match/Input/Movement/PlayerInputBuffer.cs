using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>
/// The ring of recent inputs. They are sent until the server confirms them, and replayed when it disagrees with their outcome.
/// </summary>
public sealed class PlayerInputBuffer(int size)
{
    private const int LargestBatch = 50;
    private const float Tolerance = 0.001f;

    private readonly EntityInput[] inputs = new EntityInput[size];
    private int latestConfirmedTick;
    private int latestProcessedTick;
    private int nextUnprocessedNonZeroTick;
    private int clientTick;

    public void Add(in EntityInput input)
    {
        clientTick = input.tick;
        At(clientTick) = input;
        if (nextUnprocessedNonZeroTick < latestProcessedTick && !VectorExt.IsZero(input.input))
        {
            nextUnprocessedNonZeroTick = clientTick;
        }
    }

    public void Broadcast()
    {
        if (latestConfirmedTick < clientTick)
        {
            int count = Math.Min(clientTick - latestConfirmedTick, LargestBatch);
            ConnectionBase.Send(
                VrkPackets.ProcessInputs(inputs, latestConfirmedTick, nextUnprocessedNonZeroTick, count), DeliveryMethod.Unreliable);
        }
    }

    /// <summary>False for a confirmation that is no newer than the last: it changes nothing, its processed tick included.</summary>
    public bool ProcessServerState(int latestServerProcessedTick, int latestServerConfirmedTick)
    {
        if (latestServerConfirmedTick <= latestConfirmedTick)
        {
            return false;
        }

        latestConfirmedTick = latestServerConfirmedTick;
        latestProcessedTick = latestServerProcessedTick;
        return true;
    }

    /// <summary>
    /// Replays the unprocessed inputs from the server's position, unless that is where they already start. The step answered is the
    /// newest input's, stepped from where the replay put it.
    /// </summary>
    public bool ReSimulate(Vector3 position, out EntityMovementStep updatedStep)
    {
        if (position.LinearDistance(At(latestProcessedTick + 1).position) < Tolerance)
        {
            updatedStep = default;
            return false;
        }

        for (int tick = Math.Max(latestProcessedTick, clientTick - inputs.Length) + 1; tick <= clientTick; tick++)
        {
            ref EntityInput input = ref At(tick);
            // Rebuilt rather than copied, so that the trajectory's progress is read anew.
            input = new EntityInput(input.tick, position, input.input, input.playerData, input.controller, input.thisTrajectory);
            position = input.Step().outputPosition;
        }

        updatedStep = At(clientTick).Step();
        return true;
    }

    private ref EntityInput At(int tick) => ref inputs[tick % inputs.Length];
}
