/*
 * Checks vector helpers that map positions to cells, snap directions to eight or four ways, and
 * measure or make turns in degrees. The results are plain calculations, so no host or scene is
 * needed. Cells and snapped directions lie on the ground, X and Z, with Y at zero.
 */
using System.Numerics;
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class VectorTests
{
    /// <summary>
    /// Halves round to the even number: 2.5 gives 2, 3.5 gives 4 and -1.5 gives -2. The height is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 7, 3.5f, 2, 4)]
    [InlineData(-0.5f, 0, 1.49f, 0, 1)]
    [InlineData(-1.5f, 3, -2.51f, -2, -3)]
    public void A_position_lies_in_the_cell_of_its_rounded_ground_coordinates(float x, float y, float z, int cellX, int cellZ) =>
        Assert.Equal(new Vector3Int(cellX, 0, cellZ), new Vector3(x, y, z).ToCell());

    /// <summary>
    /// The direction's angle is divided by 45°: 67.5° gives 1.5, which rounds to 2 and so to (0,
    /// 1). Diagonals keep both parts at 1 and are not unit vectors.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(-1, -0.1f, -1, 0)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(0.9238795f, 0.3826834f, 1, 0)] // 22.5 degrees goes to the even index
    [InlineData(0.3826834f, 0.9238795f, 0, 1)] // 67.5 degrees
    [InlineData(0.2f, -3, 0, -1)]
    public void A_direction_snaps_to_the_nearest_of_eight(float x, float z, float snappedX, float snappedZ) =>
        Assert.Equal(new Vector3(snappedX, 0, snappedZ), new Vector3(x, 0, z).Clamp8Dir());

    /// <summary>
    /// Equal parts go to Z, and so does the zero vector, which gives +Z.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1)]
    [InlineData(-2, 1, -1, 0)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0.5f, -3, 0, -1)]
    public void A_direction_snaps_to_the_nearest_of_four_with_ties_on_the_z_axis(float x, float z, float snappedX, float snappedZ) =>
        Assert.Equal(new Vector3(snappedX, 0, snappedZ), new Vector3(x, 0, z).ToCardinal());

    [Fact]
    public void Turns_are_measured_and_made_over_the_ground()
    {
        Assert.Equal(Vector3.UnitZ, Vector3Extensions.VectorFromIndex(8));
        // The length counts the height as well: √(1 + 4 + 4) = 3. The sign of zero is 1, not 0.
        Assert.Equal((3f, 90f, 1f, -1f), (Vector3Extensions.Length(new Vector3(1, 2, 2)), Vector3.UnitX.Angle(-Vector3.UnitZ),
            Vector3Extensions.Sign(0), Vector3Extensions.Sign(-0.5f)));
        Assert.Equal(90, Vector3.UnitX.SignedAngle(Vector3.UnitZ), 3);
        Assert.Equal(-90, Vector3.UnitZ.SignedAngle(Vector3.UnitX), 3);
        // Points that differ only in height give a zero direction.
        Assert.Equal(Vector3.Zero, new Vector3(1, 0, 2).DirectionTo(new Vector3(1, 5, 2)));

        // Turning +X by 30° towards +Z gives (cos 30°, 0, sin 30°), about (0.866, 0, 0.5).
        var turned = Vector3.UnitX.RotateTowards(Vector3.UnitZ, 30);
        Assert.Equal(MathF.Cos(MathF.PI / 6), turned.X, 5);
        Assert.Equal(0.5f, turned.Z, 5);
        Assert.Equal(0, turned.Y);
        Assert.ThrowsAny<ArgumentException>(() => Vector3.UnitX.RotateTowards(Vector3.UnitZ, -1));
    }
}
