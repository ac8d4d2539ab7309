namespace Tamblor.Common.DataTypes;

/// <summary>The lobby's answer to a spin of the reward wheel.</summary>
public enum SpinRewardClaimStatus
{
    Unknown = 0,
    Ok = 1,
    OnCooldown = 2,
    OutOfClaims = 3,
}
