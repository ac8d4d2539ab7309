namespace Tamblor.Client.Match;

/// <summary>A bomb that a player has placed.</summary>
public class CommonBombEntity : BaseBombEntity
{
    private const int PlainLevel = 2;
    private const float EnrageSeconds = 4;

    private ushort instigatorId;
    private VfxObject buffHandle;

    /// <summary>Null when the match does not know who placed it.</summary>
    public GameEntity? Instigator { get; set; }

    public override PlayerEntity? CreditedPlayer => Instigator as PlayerEntity;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        instigatorId = reader.GetUShort();
        Transform.LocalScale = new Vector3(1 + GrowthPerLevel * (bombLevel - PlainLevel));
    }

    public override void OnPostDeserialization()
    {
        Instigator = GameEvents.GetEntity?.Invoke(instigatorId);
        if (Instigator is CommonPlayerEntity player && player.HasEffect(PowerupType.Damage))
        {
            ApplyEffectsFromInstigator();
        }

        if (Instigator?.IsBeingObservedByLocalPlayer() == true)
        {
            Audio.Play(Audio.BOMB_PLACEMENT);
        }
        else
        {
            Audio.Play3D(Audio.BOMB_PLACEMENT, NextPosition);
        }
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        buffHandle.Return(vfxHandle);
        base.OnDeath(collaborators, origin, deathReason);
    }

    protected override void OnDespawned()
    {
        buffHandle.Return(vfxHandle);
        base.OnDespawned();
    }

    /// <summary>Shows that its owner's damage powerup is on it.</summary>
    private void ApplyEffectsFromInstigator()
    {
        VfxObject.Spawn(vfxHandle, "red_buff", 1).FollowPosition(Transform).FollowScale(Transform);
        buffHandle = VfxObject.Spawn(vfxHandle, "enrage_effect", EnrageSeconds).FollowPosition(Transform).FollowScale(Transform);
    }
}
