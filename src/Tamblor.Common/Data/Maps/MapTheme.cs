/*
 * Numbers the arena looks in a single byte, with Default as the zero value.
 */
namespace Tamblor.Common.Data;

/// <summary>The look of an arena.</summary>
public enum MapTheme : byte
{
    Default = 0,
    Beach = 1,
    Candy = 2,
    Winter = 3,
    Kitchen = 4,
    Tutorial = 5,
    SeaWorld = 6,
    DinoPark = 7,
    Arcade = 8,
    Spacelands = 9,
    Circus = 10,
    LavaWorld = 11,
}
