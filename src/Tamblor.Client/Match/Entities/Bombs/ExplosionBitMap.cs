namespace Tamblor.Client.Match;

/// <summary>The cells that a blast reached. They lie in one shared buffer, and hold until the next list is read.</summary>
public struct ExplosionBitMap
{
    public const int SIZE = WorldPlane.SIZE;
    public const int HALF_SIZE = WorldPlane.HALF_SIZE;

    private static readonly Vector3[] Buffer = new Vector3[SIZE * SIZE];

    private int count;

    public void Deserialize(NetworkDataReader reader)
    {
        // A list longer than the buffer fails as it is read, before anything of it is shown.
        var listed = reader.GetInt();
        for (count = 0; count < listed; count++)
        {
            var code = reader.GetInt();
            Buffer[count] = new Vector3(code % SIZE - HALF_SIZE, 0, code / SIZE % SIZE - HALF_SIZE);
        }
    }

    public readonly ReadOnlySpan<Vector3> GetExplosions() => Buffer.AsSpan(0, count);

    // Only the server sends the list.
    public readonly void Serialize(NetworkDataWriter writer)
    {
    }
}
