namespace Tamblor.Client.Foundation;

/// <summary>Names the effect that a weapon brings when its wearer has all of its set.</summary>
public sealed class WeaponCosmetic : Behaviour
{
    public Template? fullSetEffect;
}
