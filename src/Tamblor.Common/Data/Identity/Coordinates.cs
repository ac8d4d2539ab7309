/*
 * Stores a latitude and longitude and works out the distance between two such places on a sphere
 * with the haversine formula. Both angles travel as doubles, latitude first.
 */
using System.Globalization;

namespace Tamblor.Common.DataTypes;

/// <summary>A place on Earth, in degrees.</summary>
public record struct Coordinates : ISerializableData
{
    private const double EarthRadiusMetres = 6.3765e6;
    /// <summary>
    /// Pi divided by 180.
    /// </summary>
    private const double RadiansPerDegree = 0.017453292519943295;

    public double latitude;
    public double longitude;

    /// <summary>A latitude or longitude that is out of range becomes 0.</summary>
    public Coordinates(double latitude, double longitude)
    {
        // Each angle is tested alone, so (95, 10) becomes (0, 10). NaN fails both comparisons and
        // becomes 0 too.
        this.latitude = latitude is >= -90 and <= 90 ? latitude : 0;
        this.longitude = longitude is >= -180 and <= 180 ? longitude : 0;
    }

    /// <summary>The great-circle distance in metres.</summary>
    public static double Distance(Coordinates coordinate, Coordinates other)
    {
        double from = coordinate.latitude * RadiansPerDegree;
        double to = other.latitude * RadiansPerDegree;
        // The haversine formula takes the sine of half of each angle difference; squaring it below
        // removes the sign, so the order of the two places does not matter.
        double north = Math.Sin((to - from) / 2);
        double east = Math.Sin((other.longitude * RadiansPerDegree - coordinate.longitude * RadiansPerDegree) / 2);

        // Rounding can carry the sum just past 1 for opposite points.
        double a = Math.Min(1, north * north + Math.Cos(from) * Math.Cos(to) * (east * east));
        // The arc tangent gives half the central angle, hence the factor 2. Places one degree of
        // latitude apart come out at about 111.3 km.
        return 2 * Math.Atan2(Math.Sqrt(a), Math.Sqrt(1 - a)) * EarthRadiusMetres;
    }

    public override readonly int GetHashCode() => latitude.GetHashCode() ^ longitude.GetHashCode();

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({latitude}, {longitude})");

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(latitude);
        writer.Put(longitude);
    }

    public void Deserialize(IDataReader reader)
    {
        latitude = reader.GetDoubleOrDefault();
        longitude = reader.GetDoubleOrDefault();
    }
}
