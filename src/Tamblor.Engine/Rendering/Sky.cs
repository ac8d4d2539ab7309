namespace Tamblor.Engine;

/// <summary>The gradient behind everything. The match camera looks down, so it sees mostly <paramref name="Below"/>.</summary>
public sealed record Sky(Color Above, Color Horizon, Color Below)
{
    /// <summary>The sky of every camera that shows one; with none, such a camera shows its background colour.</summary>
    public static Sky? Current { get; set; }
}
