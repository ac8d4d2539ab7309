namespace Tamblor.Client.Match;

/// <summary>The player spins with its weapon held out.</summary>
public sealed class ClientWhirlwindAbility(IPlayerEntity player) : WhirlwindAbility(player), IPredictedAbilityProperty, IAbilityIcon
{
    private const float SpinDegreesPerSecond = 1440;
    private const float SpinningSpeed = 0.8f;

    private ISideEffect[] spinEffects = [];
    private ISoundEffect? sfx;
    private bool destroyed;

    public string IconId => "icon-ability-whirlwind";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        Player.onDestroyed += _ => destroyed = true;
        spinEffects =
        [
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this),
            new PlayerWeaponInHandSideEffect(Player),
            new LateUpdateCallbackSideEffect(SpinToWin),
        ];
        if (Player.IsControlledByLocalPlayer())
        {
            var buff = BuffInfo.Ability(BuffType.Whirlwind, (int)Rarity.Mythic, ActivationDuration, timerIcon: true);
            spinEffects = [.. spinEffects, new LocalBuffSideEffect(buff)];
        }
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(spinEffects);
        Player.rotationLock = true;
        sfx = Player.PlaySound("ability-whirlwind");
        sfx?.SetLoop(true);
        Player.SetSpeedMultiplier(SpinningSpeed);
        return null;
    }

    protected override void OnDeactivated()
    {
        sfx?.Dispose();
        sfx = null;
        Player.rotationLock = false;
        Player.SetSpeedMultiplier(1);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        if (reader.GetGameEntity<GameEntity>() is { } victim)
        {
            Audio.Play3D("ability-whirlwind-hit", victim.NextPosition);
        }
    }

    private void SpinToWin()
    {
        if (destroyed || State != AbilityState.Active)
        {
            return;
        }

        Transform body = Player.Visuals;
        var slash = VfxObject.Spawn(Player.vfxHandle, ClientMeleeAbility.SlashEffect, body.Position, timeoutSeconds: 0.3f);
        body.Rotate(new Vector3(0, Time.DeltaTime * SpinDegreesPerSecond, 0));

        // The ring is drawn as wide as the spin hurts, which grows with the player's size, rather than at the melee's size.
        ClientMeleeAbility.SweepRing(slash.FollowPosition(body).Transform, HitboxSize, body.Forward);
    }
}
