namespace Tamblor.Client.Rewards;

/// <summary>The tutorial lobby's presentation of rewards: the lobby's own, step for step, on the same screens.</summary>
public sealed class RewardScreenViewModule : VARNELRewardScreenViewModule;
