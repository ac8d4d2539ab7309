using Tamblor.Common.Data;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>Models something that fits one cell, standing on the origin with its front towards -z.</summary>
internal delegate void Scenery(MeshBuilder m);

/// <summary>The ground's two squares, the rock under them, and what lies in its hollows.</summary>
internal readonly record struct GroundPalette(uint Light, uint Dark, uint Rock, uint Water);

/// <summary>The look of one map theme.</summary>
internal sealed record ArenaTheme(MapTheme Theme)
{
    public required GroundPalette Ground { get; init; }

    public required Backdrop Backdrop { get; init; }

    /// <summary>Small, flat things scattered over the floor.</summary>
    public required Scenery[] Litter { get; init; }

    public required uint Bush { get; init; }

    public required Scenery Crate { get; init; }

    public required (Scenery First, Scenery Second) SolidWalls { get; init; }

    public required (Scenery First, Scenery Second) BreakableWalls { get; init; }

    public required (Scenery First, Scenery Second) Trees { get; init; }

    public required (Scenery First, Scenery Second) Props { get; init; }
}
