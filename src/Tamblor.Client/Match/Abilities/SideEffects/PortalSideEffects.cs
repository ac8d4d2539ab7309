namespace Tamblor.Client.Match;

/// <summary>The player hops into a portal, held still and out of harm's way.</summary>
public sealed class PortalJumpInEffect : ISideEffect, IEffectInstigator<IPlayerEntity>
{
    public const float ANIM_LENGHT = 1.208333f;

    internal const float JumpSeconds = 0.3f;

    private readonly CommonPlayerEntity player;
    private readonly float transitionDuration;
    private readonly IVfxSpawnHandle handle;
    private readonly ISideEffect protection;
    private readonly ISideEffect arrival;
    private Tween jump;

    public PortalJumpInEffect(CommonPlayerEntity player, float transitionDuration, IVfxSpawnHandle handle)
    {
        this.player = player;
        this.transitionDuration = transitionDuration;
        this.handle = handle;
        protection = new MultiSideEffects(
            new PlayerStateAlteringSideEffect(PlayerState.Immobilized, player, this),
            new PlayerStateAlteringSideEffect(PlayerState.Invincible, player, this));
        arrival = new DelayedActionSideEffect(DynamicAction.Do(PlayEffects, JumpSeconds));
    }

    /// <summary>The hold and the protection are the player's own doing.</summary>
    public IPlayerEntity Instigator => player;

    public void Apply()
    {
        arrival.Apply();
        TriggerEffects();
        player.Add(protection);
    }

    /// <summary>The jump and the entry animation alone, without the hold, the protection or the arrival's effects.</summary>
    public void TriggerEffects()
    {
        jump = Jump(player);
        player.character.Animator.SetFloat("AbilityRainbowZenSpeedMultiplier", ANIM_LENGHT / transitionDuration);
        player.character.Animator.SetTrigger("RainbowZenEnter");
    }

    public void Undo()
    {
        player.Remove(protection);
        arrival.Undo();
        jump.Cancel();
    }

    /// <summary>Lifts the character, unless the player is in the air already.</summary>
    internal static Tween Jump(CommonPlayerEntity player) =>
        player.NextPosition.Y > 0
            ? default
            : Tween.Move(player.Visuals, player.Visuals.Position, player.Visuals.Position.AddY(1), JumpSeconds);

    private void PlayEffects()
    {
        VfxObject.Spawn(handle, "blimpy-confetti", player.Visuals.Position, timeoutSeconds: 5);
        Audio.Play3D("blimpy-jump-in", player.NextPosition);
        if (player.IsControlledByLocalPlayer())
        {
            GameCamera.Effects.Shake(magnitude: 0.5f, duration: 0.15f);
        }
    }
}

/// <summary>The player drops out of a portal, and is on the ground when <paramref name="transitionDuration"/> is over.</summary>
public sealed class PortalJumpOutEffect(CommonPlayerEntity player, IVfxSpawnHandle handle, float transitionDuration) : ISideEffect
{
    internal const string Sound = "blimpy-jump-out";

    /// <summary>The effect pool of the portal's player.</summary>
    public IVfxSpawnHandle Handle { get; } = handle;

    private DynamicAction? removal;

    public void Apply()
    {
        Audio.Play3D(Sound, player.NextPosition);
        removal = DynamicAction.Do(() => player.Remove(this), transitionDuration);
    }

    public void Undo()
    {
        player.NextPosition = player.NextPosition.ClampY(0);
        removal?.Invalidate();
    }
}

/// <summary>Scales a player and its widget together, and gives both their own size back at the end.</summary>
public abstract class PortalScaleSideEffect(CommonPlayerEntity player, IVfxSpawnHandle handle) : ISideEffect
{
    protected const float ScaleSeconds = 0.1f;

    private TweenChain scaling;

    protected CommonPlayerEntity player { get; } = player;

    /// <summary>The effect pool of the portal's player.</summary>
    public IVfxSpawnHandle Handle { get; } = handle;

    private Vector3 FullSize => new(player.LogicalScale + CommonPlayerEntity.VisualScaleBonus);

    public abstract void Apply();

    public virtual void Undo()
    {
        scaling.Cancel();
        player.spawnedUI?.Holder.LocalScale = Vector3.One;
        player.Visuals.LocalScale = FullSize;
        player.Visuals.LocalPosition = Vector3.Zero;
    }

    protected void Scale(float from, float to) => scaling = new TweenChain(
        Tween.Scale(player.Visuals, FullSize * from, FullSize * to, ScaleSeconds),
        player.spawnedUI is { } widget ? Tween.Scale(widget.Holder, new Vector3(from), new Vector3(to), ScaleSeconds) : default);
}

/// <summary>The player vanishes into the portal, unless it has been knocked away from it.</summary>
public sealed class ScaleDownSideEffect(CommonPlayerEntity player, IVfxSpawnHandle handle) : PortalScaleSideEffect(player, handle)
{
    private TweenChain approach;

    public override void Apply() => approach = new TweenChain(
        PortalJumpInEffect.Jump(player),
        Tween.Timer(PortalJumpInEffect.JumpSeconds - ScaleSeconds).SetOnComplete(Shrink));

    public override void Undo()
    {
        approach.Cancel();
        base.Undo();
    }

    private void Shrink()
    {
        if (!Trajectory.TryGetTrajectory(player, out _))
        {
            Scale(1, 0);
        }
    }
}

/// <summary>The player comes out of the portal.</summary>
public sealed class ScaleUpSideEffect(CommonPlayerEntity player, IVfxSpawnHandle handle) : PortalScaleSideEffect(player, handle)
{
    public override void Apply()
    {
        Audio.Play(PortalJumpOutEffect.Sound);
        player.Visuals.LocalPosition = Vector3.Zero;
        Scale(0, 1);
    }
}
