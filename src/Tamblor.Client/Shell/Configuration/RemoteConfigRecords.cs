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
    public const string Setting = "tutorial-pointer";

    public Dictionary<string, CallToActionPointerLobbyData> data = [];

    public static bool ArePointersOn => Settings.LoadBool(Setting, true);

    /// <summary>A pointer without a rule may always show.</summary>
    public bool ShouldShowBasedOnTrophies(string id, uint trophies) =>
        ArePointersOn && (!data.TryGetValue(id, out var rule) || rule.IsInTrophyRange(trophies));
}

public sealed class CallToActionPointerLobbyData
{
    public int priority;
    public uint minTrophies;
    public uint maxTrophies;

    public bool IsInTrophyRange(uint trophies) => minTrophies <= trophies && trophies <= maxTrophies;
}
