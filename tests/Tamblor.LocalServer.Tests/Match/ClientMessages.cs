/*
 * Encodes a client's movement and ability messages for tests, which hand them to a RemoteDriver or
 * send them behind an ENTITY_EVENT code.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;

namespace Tamblor.LocalServer.Tests;

/// <summary>The entity events that a client sends, without their first byte.</summary>
internal static class ClientMessages
{
    /// <summary>
    /// The sticks belong to the ticks right after confirmedTick, oldest first: 13 with seven sticks
    /// covers ticks 14 to 20.
    /// </summary>
    public static byte[] Inputs(int confirmedTick, params IReadOnlyCollection<Vector3> sticks)
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)PlayerNetEvent.Movement);
        writer.Put(confirmedTick);
        writer.Put(0);
        writer.PutList(CountWidth.Int, sticks, static (output, stick) => output.PutFlatVector(stick));
        return writer.ToArray();
    }

    public static byte[] Activation(AbilityType ability, int tick)
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)PlayerNetEvent.Ability);
        writer.Put((ushort)ability);
        writer.Put(tick);
        // The aim is fixed along +X, so a target has to stand on that side of the caster.
        writer.PutFlatVector(Vector3.UnitX);
        return writer.ToArray();
    }
}
