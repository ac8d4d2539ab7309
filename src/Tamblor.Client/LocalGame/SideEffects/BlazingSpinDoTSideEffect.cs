namespace Tamblor.Client.LocalGame;

/// <summary>A player of an online match is on fire.</summary>
public sealed class BlazingSpinDoTSideEffect : ISideEffect
{
    private readonly IVfxSpawnHandle vfxHandle;
    private readonly DynamicAction? soundAction;
    private readonly CommonPlayerEntity target;
    private VfxObject effect;

    /// <summary>The crackle starts as soon as the burn is dealt, before the flames are shown, and goes on until it is undone.</summary>
    public BlazingSpinDoTSideEffect(CommonPlayerEntity target, IVfxSpawnHandle vfxHandle)
    {
        this.target = target;
        this.vfxHandle = vfxHandle;
        if (Crackle() is { } sound)
        {
            soundAction = DynamicAction.DoEvery(() => Crackle(), sound.Length);
        }
    }

    public void Apply()
    {
        var character = target.character;
        effect = VfxObject.Spawn(vfxHandle, "blazing-spin-dot-effect", character.hipsRoot.Position)
            .FollowPosition(character.headRoot)
            .FollowScale(character.hipsRoot);
    }

    public void Undo()
    {
        effect.Return(vfxHandle);
        soundAction?.Stop();
    }

    private ISoundEffect? Crackle() => Audio.Play3D("blazingspin-hit", target.NextPosition);
}
