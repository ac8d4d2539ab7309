namespace Tamblor.Playthrough.Tests;

/// <summary>The windows that a screen's look is checked in: the common wide one, the full one and the squarest.</summary>
public static class WindowSizes
{
    public static TheoryData<int, int> Looks { get; } = new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };
}
