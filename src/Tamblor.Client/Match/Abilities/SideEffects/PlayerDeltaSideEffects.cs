namespace Tamblor.Client.Match;

public sealed class PlayerScaleDeltaSideEffect(CommonPlayerEntity player, float targetScale) : ISideEffect
{
    public void Apply() => player.AddSize(targetScale);

    public void Undo() => player.AddSize(-targetScale);
}

public class PlayerSpeedDeltaSideEffect(CommonPlayerEntity player, float targetValue) : ISideEffect
{
    protected CommonPlayerEntity player { get; } = player;

    public virtual void Apply() => player.AddSpeedDelta(targetValue);

    public virtual void Undo() => player.RemoveSpeedDelta(targetValue);
}

/// <summary>A slow, shown by the pooled effect that <paramref name="slowId"/> names.</summary>
public sealed class PlayerSlowEffect(CommonPlayerEntity player, float amount, float time, string slowId)
    : PlayerSpeedDeltaSideEffect(player, amount)
{
    private readonly LocalBuffSideEffect? slowBuff =
        player.IsControlledByLocalPlayer() ? new(new BuffInfo(BuffType.Slow, (int)Rarity.Mythic, time, showTimerIcon: false)) : null;

    private VfxObject vfxObject;

    public override void Apply()
    {
        base.Apply();
        vfxObject = VfxObject.Spawn(player.vfxHandle, slowId).FollowPosition(player.Transform).FollowScale(player.Visuals);
        player.OnVisibilityChanged.AddListener(OnVisibilityChanged);
        ResetBuffTimer();
    }

    public override void Undo()
    {
        base.Undo();
        player.OnVisibilityChanged.RemoveListener(OnVisibilityChanged);
        vfxObject.Return();
        slowBuff?.Undo();
    }

    public void ResetBuffTimer() => slowBuff?.Apply();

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
