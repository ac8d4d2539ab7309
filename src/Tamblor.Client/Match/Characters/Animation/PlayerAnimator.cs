/*
 * Turns a player's events and velocity into animator parameters. WhenCreated switches the
 * component off and waits for the character; Setup then takes its animator, subscribes to the
 * player's events through OnSetup and switches the component on. From then on OnUpdate passes on
 * the speed in each frame until the game is over. Subclasses extend the virtual handlers and call
 * the base versions to keep this behaviour.
 */
namespace Tamblor.Client.Match;

/// <summary>Passes what a player does, and what is done to it, on to its character's animator.</summary>
public class PlayerAnimator : Behaviour
{
    private const float StunShake = 0.25f;
    private const float StunShakeSeconds = 0.75f;

    public required PlayerEntity player;

    /// <summary>That of the player's character, taken at set-up.</summary>
    protected Animator animator = null!;

    public void Setup()
    {
        animator = player.character.Animator;
        if (animator is null)
        {
            // Returns before anything is subscribed or enabled, so a character without an animator
            // is left alone.
            GameLog.Error("No animator found");
            return;
        }

        animator.SetBool(CharacterAnimation.Alive, true);
        OnSetup();
        GameEvents.OnPreGameOver.AddListener(OnGameOver);
        Enabled = true;
    }

    public void OnGameOver()
    {
        // Switched off so that no later frame overwrites the zeros set below.
        Enabled = false;
        animator.SetFloat(CharacterAnimation.MovementSpeed, 0);
        animator.SetFloat(CharacterAnimation.MovementSpeedMultiplier, 0);
    }

    public void OnPlayerStunned(StunEventData data)
    {
        animator.SetBool(CharacterAnimation.Stunned, data.stunned);
        // The stun shows on any player, but the screen shakes only for the one controlled here.
        if (data.stunned && data.player.IsControlledByLocalPlayer())
        {
            GameCamera.Effects.Shake(StunShake, StunShakeSeconds);
        }
    }

    public void SetMeleeCharging(bool charging) => animator.SetBool(CharacterAnimation.MeleeCharging, charging);

    public void SetMeleeSwing() => animator.SetTrigger(CharacterAnimation.MeleeSwing);

    protected virtual void OnSetup()
    {
        player.onRespawn.AddListener(OnRespawn);
        player.onWeaponChargingEvent.AddListener(SetMeleeCharging);
        player.onWeaponSwingEvent.AddListener(SetMeleeSwing);
        player.onDeath.Subscribe(OnPlayerDeath);
        player.onStunned.AddListener(OnPlayerStunned);
    }

    protected virtual void OnUpdate()
    {
        if (!player.IsAlive)
        {
            return;
        }

        // Height is left out, so falling does not count as running: a velocity of (3, -10, 4)
        // gives 5.
        var speed = (player.Velocity with { Y = 0 }).Length();
        animator.SetFloat(CharacterAnimation.MovementSpeed, speed);
        // With that speed of 5 and a MovementSpeed of 10 this gives 0.5. A MovementSpeed of 0
        // gives 0 instead of a division by zero.
        animator.SetFloat(CharacterAnimation.MovementSpeedMultiplier, player.MovementSpeed > 0 ? speed / player.MovementSpeed : 0);
        OnPlayerUpdated(player);
    }

    protected virtual void OnPlayerDeath(DeathEventData data)
    {
        // A despawned player keeps its pose. For other deaths the speed is zeroed here, because
        // OnUpdate stops reporting it once the player is dead.
        if (data.DeathReason != DeathReason.Despawned)
        {
            animator.SetFloat(CharacterAnimation.MovementSpeed, 0);
            animator.SetBool(CharacterAnimation.Stunned, false);
            animator.SetBool(CharacterAnimation.Alive, false);
        }
    }

    protected virtual void OnRespawn(PlayerEntity player)
    {
        animator.SetBool(CharacterAnimation.Alive, true);
    }

    /// <summary>For a game mode's own parameters; runs in each frame that the player is alive.</summary>
    protected virtual void OnPlayerUpdated(PlayerEntity player)
    {
    }

    protected override void WhenCreated()
    {
        player.onCharacterInit.AddListener(Setup);
        Enabled = false;
    }

    protected override void EachFrame() => OnUpdate();

    /// <summary>
    /// GameEvents is static and would otherwise keep calling this animator after its destruction.
    /// </summary>
    protected override void WhenDestroyed() => GameEvents.OnPreGameOver.RemoveListener(OnGameOver);
}
