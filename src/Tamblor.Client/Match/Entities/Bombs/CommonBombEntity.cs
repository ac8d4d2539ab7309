using ItemType = Tamblor.Common.Game.ItemType;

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

    // Every player lays one every few seconds, and each new bomb was a whole tree of objects to collect once it had gone off.
    protected internal override bool IsReusable => true;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        instigatorId = reader.GetUShort();
        Transform.LocalScale = new Vector3(1 + GrowthPerLevel * (bombLevel - PlainLevel));
    }

    public override void OnPostDeserialization()
    {
        Instigator = GameEvents.GetEntity?.Invoke(instigatorId);
        if (Instigator is CommonPlayerEntity player)
        {
            ApplyEffectsFromInstigator(player);
        }

        PlayPlacement();
    }

    /// <summary>Flat for the one who watches the bomb's owner, and where the bomb is for everyone else.</summary>
    protected void PlayPlacement()
    {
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

    protected override void ResetFields()
    {
        base.ResetFields();
        (Instigator, instigatorId, buffHandle) = (null, 0, default);
    }

    /// <summary>Shows that its owner's damage powerup is on it.</summary>
    private void ApplyEffectsFromInstigator(CommonPlayerEntity player)
    {
        if (!player.HasEffect(ItemType.Damage))
        {
            return;
        }

        VfxObject.Spawn(vfxHandle, "red_buff", 1).FollowPosition(Transform).FollowScale(Transform);
        buffHandle = VfxObject.Spawn(vfxHandle, "enrage_effect", EnrageSeconds).FollowPosition(Transform).FollowScale(Transform);
    }
}
