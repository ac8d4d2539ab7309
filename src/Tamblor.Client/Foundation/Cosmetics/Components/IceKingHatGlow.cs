namespace Tamblor.Client.Foundation;

/// <summary>Marks the glow of the ice king's hat; the glow itself is in its material.</summary>
public sealed class IceKingHatGlow : Behaviour
{
    protected override void WhenStarted()
    {
    }

    protected override void EachFrame()
    {
    }
}
