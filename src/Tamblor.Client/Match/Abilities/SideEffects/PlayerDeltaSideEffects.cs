/*
 * Changes a player's size, speed or looks on Apply and takes the change back on Undo. The size and
 * speed effects keep the amount that the player returns and hand that back, not the amount they
 * asked for. PlayerSlowEffect builds on the speed effect through the OnApply and OnUndo hooks,
 * which add its visuals and, for the local player, a line on the buff bar.
 */
namespace Tamblor.Client.Match;

/// <summary>Grows the player, and takes back exactly what the player says it added.</summary>
public sealed class PlayerScaleDeltaSideEffect(CommonPlayerEntity player, float targetScale) : ISideEffect
{
    private float appliedScale;

    public void Apply() => appliedScale = player.AddSize(targetScale);

    public void Undo() => player.AddSize(-appliedScale);
}

/// <summary>Speeds the player up, and takes back exactly what the player says it added.</summary>
public class PlayerSpeedDeltaSideEffect(CommonPlayerEntity player, float targetValue) : ISideEffect
{
    private float appliedValue;

    protected CommonPlayerEntity player { get; } = player;

    /// <summary>
    /// The speed has already changed when OnApply runs, and is already restored when OnUndo runs.
    /// </summary>
    public virtual void Apply()
    {
        appliedValue = player.AddSpeedDelta(targetValue);
        OnApply();
    }

    public virtual void Undo()
    {
        player.RemoveSpeedDelta(appliedValue);
        OnUndo();
    }

    protected virtual void OnApply()
    {
    }

    protected virtual void OnUndo()
    {
    }
}

/// <summary>A slow, shown by the pooled effect that <paramref name="slowId"/> names.</summary>
public sealed class PlayerSlowEffect(CommonPlayerEntity player, IVfxSpawnHandle handle, float amount, float time, string slowId)
    : PlayerSpeedDeltaSideEffect(player, amount)
{
    /// <summary>
    /// Read once, when the effect is made, so that Apply, Undo and ResetBuffTimer agree on whether
    /// there is a buff line.
    /// </summary>
    private readonly bool isLocal = player.IsControlledByLocalPlayer();
    private readonly float duration = time;

    private VfxObject vfxObject;
    private LocalBuffSideEffect? slowBuff;

    protected override void OnApply()
    {
        vfxObject = VfxObject.Spawn(handle, slowId).FollowPosition(player.Transform).FollowScale(player.Visuals);
        player.OnVisibilityChanged.AddListener(OnVisibilityChanged);
        if (isLocal)
        {
            slowBuff = new LocalBuffSideEffect(new BuffInfo(BuffType.Slow, (int)Rarity.Mythic, duration, showTimerIcon: false));
            slowBuff.Apply();
        }
    }

    protected override void OnUndo()
    {
        // Stops listening before the effect is returned, so that a later change of visibility
        // cannot switch an object this slow has given up.
        player.OnVisibilityChanged.RemoveListener(OnVisibilityChanged);
        vfxObject.Return();
        if (isLocal)
        {
            slowBuff?.Undo();
        }
    }

    public void ResetBuffTimer()
    {
        if (isLocal)
        {
            // Sends the same buff line again with its full duration. The speed change is not
            // applied a second time, so there is still one amount to take back.
            slowBuff?.Apply();
        }
    }

    private void OnVisibilityChanged(bool invisible) => vfxObject.gameObject?.SetActive(!invisible);
}

/// <summary>The stars that circle a stunned player.</summary>
public sealed class PlayerVisualStunnedSideEffect(CommonPlayerEntity player) : ISideEffect
{
    private VfxObject stars;
    private VfxObject burst;

    public void Apply()
    {
        stars = player.Wear("stunned_stars");
        burst = player.Wear("stunexplosion");
        player.character.ResetWeapon();
        Audio.Play3DFollow(Audio.PLAYER_HIT, player);
    }

    public void Undo()
    {
        stars.Return();
        burst.Return();
    }
}
