namespace Tamblor.Client.Rewards;

/// <summary>
/// The tutorial lobby's reward view: the lobby's in every screen and step, under a name of its own, so that its open and close
/// events are the tutorial's alone.
/// </summary>
public sealed class RewardScreenView : VARNELRewardScreenView;
