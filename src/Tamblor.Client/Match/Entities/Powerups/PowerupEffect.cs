namespace Tamblor.Client.Match;

/// <summary>
/// How one kind of powerup shows on one player. It is applied after its first pickup and undone when it expires; the object serves the
/// whole match.
/// </summary>
public abstract class PowerupEffect(CommonPlayerEntity player) : ISideEffect, IPowerupEffect
{
    protected const int MaxLevel = 3;

    /// <summary>Seconds left, as the server last said and the tick has counted down since.</summary>
    public float Duration { get; set; }

    /// <summary>That of the last pickup.</summary>
    public Rarity rarity { get; set; }

    protected CommonPlayerEntity player { get; } = player;

    protected IVfxSpawnHandle vfxHandle { get; } = VfxObject.vfxPoolInstance;

    public abstract void OnUniquePickup();

    /// <summary>A pickup while the powerup is still active.</summary>
    public virtual void OnIdenticalPickup() => OnUniquePickup();

    public virtual void Apply()
    {
    }

    public abstract void Undo();

    public virtual void OnExpired()
    {
    }

    public virtual void OnNetData(NetworkDataReader reader) => throw new InvalidDataException($"No handler for net event {GetType()}");

    public virtual void SetRarity(Rarity value) => rarity = value;

    public void OnChanged(bool invisible) => OnVisibilityChanged(invisible);

    /// <summary>Another user's player has vanished into the grass, or come out of it.</summary>
    public virtual void OnVisibilityChanged(bool invisible)
    {
    }

    protected void Flash(string effectKey) =>
        VfxObject.Spawn(vfxHandle, effectKey, player.Transform.Position, timeoutSeconds: 1).FollowPosition(player.Transform);

    protected void PlayIfObserved(string audioId, float pitch = 1)
    {
        if (player.IsBeingObservedByLocalPlayer())
        {
            Audio.Play(audioId, pitch);
        }
    }

    /// <summary>The user's own player hears its pickup once more, over what the view on it already played.</summary>
    protected void PlayIfOwn(string audioId)
    {
        if (player.IsControlledByLocalPlayer())
        {
            Audio.Play(audioId);
        }
    }

    protected void ReportTimed(BuffType type) => player.ReportPowerup(new BuffInfo(type, (int)rarity, Duration, showTimerIcon: false));

    /// <summary>Reports a powerup that stacks, and whose level is shown as its rarity.</summary>
    protected void ReportLevel(BuffType type, int level) =>
        player.ReportPowerup(
            new BuffInfo(type, level, Duration, showTimerIcon: false) { Level = level, ShowLevel = true, ShowDuration = true });
}

/// <summary>What a powerup does when it is picked up for the first time, picked up again, and when it ends.</summary>
public interface IPowerupEffect
{
    void OnUniquePickup();

    void OnIdenticalPickup();

    void OnExpired();
}

/// <summary>A powerup that lasts a while, in seconds left.</summary>
public interface IDurationEffect
{
    float Duration { get; set; }
}

/// <summary>A powerup whose strength is its rarity.</summary>
public interface IRaritySetter
{
    void SetRarity(Rarity rarity);
}

/// <summary>A powerup that the server sends more to while it is active.</summary>
public interface INetReader
{
    void OnNetData(NetworkDataReader reader);
}

/// <summary>A powerup that shows differently while its player is hidden.</summary>
public interface IVisibilityStateListener
{
    void OnChanged(bool invisible);
}

public static class BuffReports
{
    /// <summary>Puts a powerup on the buff bar, if the player is the user's own.</summary>
    public static void ReportPowerup(this PlayerEntity player, BuffInfo buff)
    {
        if (player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalPlayerPowerup.Invoke(buff);
        }
    }
}
