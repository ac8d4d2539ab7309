namespace Tamblor.Common.Game;

/// <summary>Ties a behaviour to the player states during which it runs.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StateBehaviorAttribute(PlayerState playerState) : Attribute
{
    public readonly PlayerState playerState = playerState;
}
