namespace Tamblor.Common.Network;

/// <summary>Vectors at full precision, as the match protocol carries them.</summary>
public static class VectorWire
{
    public static Vector3 GetVector3(this IDataReader reader) => new(reader.GetFloat(), reader.GetFloat(), reader.GetFloat());

    public static Quaternion GetQuaternion(this IDataReader reader) => new(reader.GetVector3(), reader.GetFloat());

    /// <summary>A vector on the ground plane: x, then z.</summary>
    public static Vector3 GetFlatVector(this IDataReader reader) => new(reader.GetFloat(), 0f, reader.GetFloat());

    public static void PutVector3(this IDataWriter writer, Vector3 value)
    {
        writer.Put(value.X);
        writer.Put(value.Y);
        writer.Put(value.Z);
    }

    public static void PutQuaternion(this IDataWriter writer, Quaternion value)
    {
        writer.PutVector3(new Vector3(value.X, value.Y, value.Z));
        writer.Put(value.W);
    }

    public static void PutFlatVector(this IDataWriter writer, Vector3 value)
    {
        writer.Put(value.X);
        writer.Put(value.Z);
    }

    /// <summary>An aim as the payload of an ability's activation.</summary>
    public static NetworkDataWriter SampleToWriter(this Vector3 aim)
    {
        var writer = new NetworkDataWriter(autoResize: false, initialSize: 2 * sizeof(float));
        writer.PutFlatVector(aim);
        return writer;
    }

    public static NetworkDataReader SampleToReader(this Vector3 aim) => new(aim.SampleToWriter());
}
