namespace Tamblor.Client.LocalGame;

/// <summary>A player of an online match is on fire.</summary>
public sealed class BlazingSpinDoTSideEffect(CommonPlayerEntity target, IVfxSpawnHandle vfxHandle) : ISideEffect
{
    private VfxObject effect;
    private DynamicAction? soundAction;

    public void Apply()
    {
        var character = target.character;
        effect = VfxObject.Spawn(vfxHandle, "blazing-spin-dot-effect", character.hipsRoot.Position)
            .FollowPosition(character.headRoot)
            .FollowScale(character.hipsRoot);
        if (Crackle() is { } sound)
        {
            soundAction = DynamicAction.DoEvery(() => Crackle(), sound.Length);
        }
    }

    public void Undo()
    {
        effect.Return(vfxHandle);
        soundAction?.Stop();
    }

    private ISoundEffect? Crackle() => Audio.Play3D("blazingspin-hit", target.NextPosition);
}
