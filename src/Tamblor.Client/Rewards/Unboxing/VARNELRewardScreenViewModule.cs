namespace Tamblor.Client.Rewards;

/// <summary>The lobby's presentation of rewards, on its reward view.</summary>
public sealed class VARNELRewardScreenViewModule : RewardFlowModule<VARNELRewardScreenView>;
