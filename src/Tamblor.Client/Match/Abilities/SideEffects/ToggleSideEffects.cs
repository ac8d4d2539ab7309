namespace Tamblor.Client.Match;

public sealed class AnimatorBoolSideEffect(Animator animator, int animationId) : ISideEffect
{
    public void Apply() => animator.SetBool(animationId, true);

    public void Undo() => animator.SetBool(animationId, false);
}

public sealed class GameObjectVisibilitySideEffect(SceneObject gameObject) : ISideEffect
{
    // Taken while the object still lives, for the error that says which one was gone.
    private readonly string objectName = gameObject.Name;

    public void Apply() => gameObject.SetActive(true);

    public void Undo()
    {
        if (gameObject.IsDestroyed)
        {
            throw new InvalidOperationException(
                "A game object was passed to a Side Effect but that object's lifecycle was ended prematurely "
                + $"[Last known name: {objectName}]");
        }

        gameObject.SetActive(false);
    }
}

public sealed class ParticleSideEffect(ParticleSystem particleSystem) : ISideEffect
{
    public void Apply() => particleSystem.Play();

    public void Undo() => particleSystem.Stop();
}

public sealed class PlayerWeaponInHandSideEffect(CommonPlayerEntity player) : ISideEffect
{
    public void Apply() => player.character.SetWeaponInHand(true);

    public void Undo() => player.character.ResetWeapon();
}

/// <summary>Calls back late in every frame while it is applied.</summary>
public sealed class LateUpdateCallbackSideEffect(Action callback) : ISideEffect
{
    // The hook takes a handler off only before its next round, so one more call may come after Undo.
    private bool active;

    public void Apply()
    {
        active = true;
        OrvekEvents.onLateUpdate += OnLateUpdate;
    }

    public void Undo()
    {
        active = false;
        OrvekEvents.onLateUpdate -= OnLateUpdate;
    }

    private void OnLateUpdate()
    {
        if (active)
        {
            callback();
        }
    }
}

/// <summary>A line on the local player's buff bar.</summary>
public sealed class LocalBuffSideEffect(BuffInfo buff) : ISideEffect
{
    public void Apply() => GameEvents.OnLocalAbilityBuffActivate.Invoke(buff);

    public void Undo() => GameEvents.OnLocalAbilityBuffActivate.Invoke(BuffInfo.Expired(buff.Type));
}
