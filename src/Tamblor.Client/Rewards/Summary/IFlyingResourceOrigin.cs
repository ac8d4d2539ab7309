namespace Tamblor.Client.Rewards;

/// <summary>A card from whose picture a won amount flies off to its counter.</summary>
public interface IFlyingResourceOrigin
{
    /// <summary>In screen units.</summary>
    Vector2 FlyingResourceOrigin { get; }
}
