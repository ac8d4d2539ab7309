namespace Tamblor.Common.Game;

/// <summary>Anything in a match that has a network id.</summary>
public interface IEntity
{
    ushort id { get; }
}

/// <summary>A player as the shared rules see one.</summary>
public interface IPlayerEntity : ITransform, IEntity
{
    bool CanMove { get; }

    /// <summary>Raised with the source and the amount.</summary>
    Action<IEntity?, float>? OnDamageTaken { get; set; }

    /// <summary>Raised with the killer, or with the player itself when there is none.</summary>
    Action<IEntity>? OnDied { get; set; }

    PlayerState State { get; }

    /// <summary>Sets the flags at once, until the returned modifier is invalidated.</summary>
    PlayerStateModifier AddPlayerStateModifier(PlayerState state, IEffectInstigator<IEntity>? source);

    PlayerStateModifier AddPlayerStateModifier(PlayerState state, float duration, IEffectInstigator<IEntity>? source);
}
