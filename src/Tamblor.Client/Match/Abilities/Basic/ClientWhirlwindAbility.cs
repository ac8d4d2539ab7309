namespace Tamblor.Client.Match;

/// <summary>The player spins with its weapon held out.</summary>
public sealed class ClientWhirlwindAbility(IPlayerEntity player) : WhirlwindAbility(player), IPredictedAbilityProperty, IAbilityIcon
{
    private const float SpinDegreesPerSecond = 1440;
    private const float SpinningSpeed = 0.8f;

    // A slash for every frame would bury the player on a fast screen.
    private const float SlashInterval = 1 / 30f;

    private ISideEffect[] spinEffects = [];
    private ISoundEffect? sfx;
    private TimeBasedEvaluator nextSlash;

    public string IconId => "icon-ability-whirlwind";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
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
        Transform body = Player.Visuals;
        body.Rotate(new Vector3(0, Time.DeltaTime * SpinDegreesPerSecond, 0));
        if (nextSlash.Evaluate())
        {
            nextSlash = new TimeBasedEvaluator(SlashInterval);
            var slash = VfxObject.Spawn(Player.vfxHandle, ClientMeleeAbility.SlashEffect, body.Position, timeoutSeconds: 0.3f);
            slash.FollowPosition(body).FollowScale(body).Transform.Rotation = body.Rotation;
        }
    }
}
