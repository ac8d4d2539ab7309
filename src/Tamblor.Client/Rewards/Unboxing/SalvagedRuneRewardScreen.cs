namespace Tamblor.Client.Rewards;

/// <summary>
/// The plainer screen of a salvaged rune from before <see cref="RuneRewardScreen"/> took over salvaged runes. The reward flow
/// never shows it, so nothing builds it.
/// </summary>
public abstract class SalvagedRuneRewardScreen : PopInRewardScreen;
