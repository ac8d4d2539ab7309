namespace Tamblor.Client.Match;

/// <summary>A grab player, who carries the wobbets it picks up until it falls or lets them go.</summary>
public sealed class WobbetGrabPlayerEntity : TeamPlayerEntity
{
    private const float PitchPerWobbet = 1 / 30f;
    private const float OthersVolume = 0.5f;

    public int wobbetCount { get; private set; }

    /// <summary>The carried count on every change; a late subscriber gets the last one at once.</summary>
    public WobbetUpdateEvent onWobbetUpdate { get; } = new();

    protected override float InitialAbilityCooldown => MatchConfiguration.WobbetGrab.InitialAbilityCooldown;

    public void AddWobbet()
    {
        wobbetCount++;
        onWobbetUpdate.Invoke(wobbetCount, clear: false);
        if (id == LocalPlayer.ControlledEntityId)
        {
            // Each pickup rings a little higher, so a full pocket sounds like one.
            Audio.PlayUnique(Audio.WOBBET_PICKUP)?.Pitch = 1 + wobbetCount * PitchPerWobbet;
            SetActivity();
            return;
        }

        bool ally = LocalPlayer.ControlledAs<TeamPlayerEntity>() is { } own ? own.TeamID == TeamID : !LocalPlayer.IsPlayer;
        Audio.Play3D(ally ? Audio.WOBBET_PICKUP : Audio.WOBBET_PICKUP_ENEMY, NextPosition)?.Volume *= OthersVolume;
    }

    public void ClearWobbets()
    {
        GameLog.Error("CLEARING WOBBETS");
        wobbetCount = 0;
        onWobbetUpdate.Invoke(0, clear: false);
        if (this.IsControlledByLocalPlayer())
        {
            SetActivity();
        }
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        base.OnDeath(collaborators, origin, deathReason);
        wobbetCount = 0;
        onWobbetUpdate.Invoke(0, clear: false);
        if (this.IsControlledByLocalPlayer())
        {
            SetActivity();
        }
    }

    /// <summary>Tells the chat presence how many wobbets the user carries.</summary>
    private void SetActivity() =>
        DiscordUtility.SetActivity(GameMode.StarGrab.LocalizedName().ToLocalized(), $"Wobbets: {wobbetCount}");
}

/// <summary>A player's carried count; it keeps the last one for a late subscriber.</summary>
public sealed class WobbetUpdateEvent : EventTemplate<int>;
