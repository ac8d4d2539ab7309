namespace Tamblor.Client.Match;

/// <summary>An entity that tall grass can hide.</summary>
public interface IVisibilityEntity : IEntity, ITransform
{
    /// <summary>True for the local user's own side.</summary>
    bool ShouldBeVisibleToLocalPlayer { get; }

    /// <summary>Raised with true when it turns invisible, and with false when it shows again.</summary>
    Signal<bool> OnVisibilityChanged { get; }

    /// <summary>Asks to be shown for some seconds, wherever it stands.</summary>
    Action<IVisibilityEntity, float>? OnForceVisibility { get; set; }

    /// <summary>Tells it whether its enemies have lost sight of it.</summary>
    void OnPotentialInvisibility(bool firstInvisibilityPass);

    void SetVisibilityState(bool invisible);
}

/// <summary>A tile of tall grass.</summary>
public interface IVisibilityNode
{
    Vector3 Position { get; }

    /// <summary>Makes it see-through, or solid again.</summary>
    void ToggleVisuals(bool on);
}
