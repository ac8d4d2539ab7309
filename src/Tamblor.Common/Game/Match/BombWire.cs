namespace Tamblor.Common.Game;

/// <summary>The entity events of a bomb.</summary>
public enum BombNetEvent : byte
{
    Collision = 33,
    FallThrough = 34,
    Pushed = 35,
    OutOfBounds = 36,
    PushedUp = 37,
}

/// <summary>A blow that sends a bomb flying <paramref name="pushPower"/> + 1 cells, and one hop more.</summary>
public readonly record struct BombPushEvent(ushort sourceId, byte pushPower, Vector3 pushDir, float pushSpeed, Vector3 position)
{
    public static BombPushEvent Read(IDataReader reader) =>
        new(reader.GetUShort(), reader.GetByte(), reader.GetVector3(), reader.GetFloat(), reader.GetVector3());

    public void Write(IDataWriter writer)
    {
        writer.Put(sourceId);
        writer.Put(pushPower);
        writer.PutVector3(pushDir);
        writer.Put(pushSpeed);
        writer.PutVector3(position);
    }
}
