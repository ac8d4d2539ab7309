namespace Tamblor.Client.Rewards;

/// <summary>The tutorial lobby's presentation of rewards: the lobby's own, step for step, on the tutorial's own reward view.</summary>
public sealed class RewardScreenViewModule : RewardFlowModule<RewardScreenView>;
