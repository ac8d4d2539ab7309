/*
 * Shows a healing nap: OnActivated adds the prebuilt side effects, sets the animation and spawns a
 * sleep particle, and OnDeactivated takes the particle and the animation away. HealEffect gives
 * each pulse a sound, and a data event from the server ends the nap early through TryDeactivate.
 */
namespace Tamblor.Client.Match;

/// <summary>Snoozey lies down for a nap that heals, until the time is up, a blow wakes him or the server says that he is rested.</summary>
public sealed class ClientNappyAbility(IPlayerEntity player) : NappyAbility(player), IPredictedAbilityProperty, IAbilityIcon
{
    private readonly int abilityAnim = Animator.StringToHash("Ability Nappy");
    private ISideEffect? seImmobilized;
    private ISideEffect? seSnoozing;
    private ISideEffect? seBusy;
    private ISideEffect? seBuff;
    /// <summary>
    /// Null while no nap is running, so OnDeactivated can run again without returning the same
    /// particle twice.
    /// </summary>
    private VfxObject? sleepParticle;
    private int currentHealCount;

    public string IconId => "icon-ability-nappy";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        // Repeats every healInterval, the beat on which HealEffect plays its sound.
        seSnoozing = new DelayedActionSideEffect(DynamicAction.DoEvery(HealEffect, healInterval));
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.NappyAbility, (int)Rarity.Mythic, duration, timerIcon: true));
    }

    /// <summary>
    /// At full health the nap is refused even when the base check would allow it.
    /// </summary>
    public override bool CanActivate => base.CanActivate && Player.health < Player.maxHealth;

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        // The buff is added only for the local player; the side effects below are added for every
        // napper.
        if (Player.IsControlledByLocalPlayer())
        {
            Add(seBuff);
        }

        Add(seImmobilized, seSnoozing, seBusy);
        Player.character.Animator.SetBool(abilityAnim, true);
        currentHealCount = 0;
        Audio.Play3D("ability-nappy-activate", Player.NextPosition);
        sleepParticle = VfxObject.Spawn(vfxHandle, "ability-snoozey-sleep", Player.Transform.Position);
        return null;
    }

    protected override void OnDeactivated()
    {
        sleepParticle?.Return();
        sleepParticle = null;
        Player.character.Animator.SetBool(abilityAnim, false);
    }

    // The health itself comes from the server; this is the lullaby of it.
    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // The flag is read but not used: either value ends the nap.
        reader.GetBool();
        TryDeactivate();
    }

    /// <summary>
    /// Pulses go on at full health, but without the sound.
    /// </summary>
    private void HealEffect()
    {
        currentHealCount++;
        if (Player.health < Player.maxHealth)
        {
            Audio.Play3D("ability-nappy-regen", Player.NextPosition);
        }
    }
}
