namespace Tamblor.Client.Shell;

public sealed class RemoteConfigFlags
{
    public bool enableAds;
    public bool enableOverlay;
}

/// <summary>The lessons that a new player is taken through.</summary>
public sealed class TutorialConfig
{
    public bool teachMove;
    public bool teachBomb;
    public bool teachMelee;
    public bool teachAbility;

    public bool HasAnyEnabledSections => teachMove || teachBomb || teachMelee || teachAbility;
}

/// <summary>When each of the lobby's pointers may guide a new player, by pointer id.</summary>
public sealed class CallToActionPointerConfig
{
    public Dictionary<string, CallToActionPointerLobbyData> data = [];
}

public sealed class CallToActionPointerLobbyData
{
    public int priority;
    public uint minTrophies;
    public uint maxTrophies;
}
