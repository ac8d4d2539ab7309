namespace Tamblor.Common.Network;

/// <summary>The compact forms of match messages: a position in hundredths of a unit, and a heading in steps of 1.8 degrees.</summary>
public static class NetDataOptimization
{
    private const float StepsPerUnit = 100f;
    private const float StepsPerHalfTurn = 100f;
    private const float HalfTurn = 180f;

    /// <summary>Writes three 16-bit integers; a component survives between -327.68 and 327.67.</summary>
    public static void PutCompressed(this IDataWriter w, Vector3 v)
    {
        w.Put(Pack(v.X));
        w.Put(Pack(v.Y));
        w.Put(Pack(v.Z));
    }

    public static Vector3 GetDecompressedVector3(this IDataReader r) =>
        new(r.GetShort() / StepsPerUnit, r.GetShort() / StepsPerUnit, r.GetShort() / StepsPerUnit);

    /// <summary>Packs the angle between a direction and +Z, positive toward +X. The caller writes the byte.</summary>
    public static sbyte PutCompressedDirection(Vector3 dir)
    {
        float angle = (float)Math.Round((double)dir.SignedAngleTo(Vector3.UnitZ), 2);
        return (sbyte)Truncate(angle * StepsPerHalfTurn / HalfTurn);
    }

    public static Vector3 GetCompressedDirection(sbyte compressedDir)
    {
        float radians = MathExtensions.D2R(compressedDir * HalfTurn / StepsPerHalfTurn);
        return new Vector3((float)Math.Sin(radians), 0f, (float)Math.Cos(radians));
    }

    private static short Pack(float component) => (short)Truncate(Math.Round((double)(component * StepsPerUnit)));

    private static int Truncate(double value) => double.IsFinite(value) ? (int)value : 0;
}
