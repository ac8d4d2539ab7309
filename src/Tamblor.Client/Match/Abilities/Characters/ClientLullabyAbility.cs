/*
 * Runs the client's side of a sung ability: the side effects are built once in OnGameInitialized,
 * and each start adds them, spawns a shield and an aura and plays the song. SpawnAbilityEffects
 * does that work for both OnActivated and OnRollback, so it has to cope with visuals that are
 * still up. While the song lasts, OnDataEvent applies drowsiness and sleep to the entities that
 * the server names. OnDeactivated stops the visuals, the sound and the animation through
 * ClearSleep.
 */
using System.Globalization;
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>Lullaby stands and sings: the song heals the singer, makes enemies in the aura drowsy and then puts them to sleep.</summary>
public sealed class ClientLullabyAbility(IPlayerEntity player)
    : LullabyAbility(player), IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string ShieldEffect = "lullaby-shield";
    public const string AuraEffect = "hyper-snoozey-aura";
    public const string ShieldBreakEffect = "lullaby-shield-break";

    private const float RecastDelay = 1;
    private const float BreakSeconds = 1.5f;
    private const byte SongEnded = 0;
    private const byte TargetChanged = 1;

    private readonly int abilityAnim = Animator.StringToHash("LullabySing");
    private ISideEffect? seImmobilized;
    private ISideEffect? abilityFaceSideEffect;
    private ISideEffect? seHealPulse;
    private ISideEffect? seBusy;
    private ISideEffect? seBuff;
    private ISideEffect? seEnableRecast;
    private Func<GameEntity, DrowsyEffect>? drowsyActivator;
    private ISoundEffect? singing;
    private VfxObject shield;
    private VfxObject sleepAura;
    /// <summary>
    /// Set by EnableRecast one second after a start; cleared at each start and on deactivation.
    /// </summary>
    private bool isRecastable;

    public string IconId => "icon-ability-dreamyserenade";

    public override bool SamplesInput => false;

    /// <summary>
    /// The flag widens the base check, so a second cast can pass during the song once RecastDelay
    /// has run out.
    /// </summary>
    public override bool CanActivate => base.CanActivate || isRecastable;

    public float Range => 0;

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.None;

    public bool CanBeVisible => true;

    public float IndicatorRange => Range;

    public float IndicatorSize => sleepAuraSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    /// <summary>
    /// Replays the whole start when the server says that the ability is active; other states change
    /// nothing here.
    /// </summary>
    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        if (authoritativeState == AbilityState.Active)
        {
            SpawnAbilityEffects();
        }
    }

    /// <summary>
    /// Must run before the first activation, because the side effects, the drowsy factory and the
    /// song handle are null until then.
    /// </summary>
    protected override void OnGameInitialized()
    {
        abilityFaceSideEffect = new FaceStateSideEffect(Player.character, CharacterFaceState.Ability);
        seEnableRecast = new DelayedActionSideEffect(DynamicAction.Do(EnableRecast, RecastDelay));
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seHealPulse = new DelayedActionSideEffect(DynamicAction.DoEvery(HealEffect, healInterval));
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.NappyAbility, (int)Rarity.Mythic, duration, timerIcon: true));
        drowsyActivator = entity => new DrowsyEffect((CommonPlayerEntity)entity, vfxHandle, slowPercentage);
        // The handle comes from playing the sound, so it is stopped at once and kept silent until
        // SpawnAbilityEffects plays it. It is unmanaged, so OnPlayerDestroyed disposes of it.
        singing = Audio.PlayUnmanaged("lullaby-singing");
        singing?.Stop();
        Player.onDestroyed += _ => OnPlayerDestroyed();
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        SpawnAbilityEffects();
        return null;
    }

    protected override void OnDeactivated()
    {
        isRecastable = false;
        ClearSleep();
    }

    /// <summary>
    /// The first byte picks the event: 0 ends the song, and 1 is followed by a kind byte and a
    /// ushort entity id. So 1, 2, id puts that entity to sleep, while any other first byte is
    /// dropped with the rest unread.
    /// </summary>
    protected override void OnDataEvent(NetworkDataReader reader)
    {
        switch (reader.GetByte())
        {
            case SongEnded:
                TryDeactivate();
                return;
            case TargetChanged:
                break;
            default:
                return;
        }

        byte kind = reader.GetByte();
        // An id that gives no player entity drops the event, as does one that comes before
        // OnGameInitialized has set the factory.
        if (reader.GetUShort().ToGameEntity<CommonPlayerEntity>() is not { } target || drowsyActivator is null)
        {
            return;
        }

        switch (kind)
        {
            case 2:
                target.Immobilize(sleepDuration, this);
                target.Add(new SlumberEffect(target, sleepDuration, vfxHandle));
                break;
            case 1:
                // Adding and removing pass the same delegate to GetSharedEffect, so kind 0 asks
                // for the effect in the same way as kind 1 did.
                target.Add(target.GetSharedEffect(drowsyActivator));
                break;
            case 0:
                target.Remove(target.GetSharedEffect(drowsyActivator));
                break;
        }
    }

    private void OnPlayerDestroyed() => singing?.Dispose();

    private void SpawnAbilityEffects()
    {
        if (Player.IsControlledByLocalPlayer())
        {
            Add(seBuff);
        }

        // A rollback can get here with the last shield still up; without this return, the field
        // would be overwritten and the old visual lost. The aura below is treated the same way.
        shield.Return(vfxHandle);
        shield = VfxObject.Spawn(vfxHandle, ShieldEffect, Player.Transform.Position).FollowPosition(Player.Transform).FollowScale(Player.Visuals);
        Add(seImmobilized, seHealPulse, seBusy, abilityFaceSideEffect, seEnableRecast);
        Player.character.Animator.SetBool(abilityAnim, true);
        sleepAura.Return(vfxHandle);
        sleepAura = VfxObject.Spawn(vfxHandle, AuraEffect, Player.NextPosition).FollowPosition(Player.Transform);
        if (sleepAura.IsSpawned)
        {
            // The scale uses the same sleepAuraSize as IndicatorSize, so a change to it alters
            // both the aim circle and the aura.
            sleepAura.Transform.LocalScale = new Vector3(sleepAuraSize);
        }

        Audio.Play3D("lullaby-singing-start", Player.NextPosition);
        singing?.Play();
        isRecastable = false;
    }

    private void EnableRecast() => isRecastable = true;

    /// <summary>
    /// Only plays a sound on each pulse and stays quiet at full health; it does not change the
    /// health itself.
    /// </summary>
    private void HealEffect()
    {
        if (Player.health < Player.maxHealth)
        {
            Audio.Play3D("ability-nappy-regen", Player.Transform.Position);
        }
    }

    private void ClearSleep()
    {
        sleepAura.Return(vfxHandle);
        shield.Return(vfxHandle);
        singing?.Stop();
        Player.character.Animator.SetBool(abilityAnim, false);
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"PLAYER POS IS {Player.NextPosition}"));
        // Spawned with a lifetime of BreakSeconds and held in no field, since the ability is
        // already ending and nothing later would return it.
        VfxObject.Spawn(vfxHandle, ShieldBreakEffect, Player.NextPosition, BreakSeconds).FollowScale(Player.Transform).FollowPosition(Player.Transform);
        Audio.Play3D("lullaby-singing-end", Player.NextPosition);
    }
}
