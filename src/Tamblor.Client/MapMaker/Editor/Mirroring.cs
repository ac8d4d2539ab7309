/*
 * Mirror directions as separate bits, so that several can be combined.
 */
namespace Tamblor.Client.MapMaker;

[Flags]
public enum Mirroring
{
    None = 0,
    Horizontal = 2,
    Vertical = 4,
    Diagonal = 8,
}
