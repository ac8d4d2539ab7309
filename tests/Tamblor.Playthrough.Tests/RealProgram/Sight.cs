namespace Tamblor.Playthrough.Tests;

/// <summary>A colour that a screen shows at a point from the top left when something is there, as the window draws it.</summary>
internal readonly record struct Sight(int X, int Y, byte Red, byte Green, byte Blue)
{
    // Anti-aliasing and the software renderer's rounding move a colour a little from one run to the next.
    private const int Tolerance = 40;

    public bool Matches((byte Red, byte Green, byte Blue) colour) => Alike((Red, Green, Blue), colour, Tolerance);

    public static bool Alike((byte Red, byte Green, byte Blue) one, (byte Red, byte Green, byte Blue) other, int tolerance) =>
        Math.Abs(one.Red - other.Red) <= tolerance && Math.Abs(one.Green - other.Green) <= tolerance &&
        Math.Abs(one.Blue - other.Blue) <= tolerance;
}
