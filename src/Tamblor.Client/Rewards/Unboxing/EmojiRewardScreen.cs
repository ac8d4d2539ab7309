namespace Tamblor.Client.Rewards;

/// <summary>An emoji won, shown at once.</summary>
public sealed class EmojiRewardScreen : EmojiRevealScreen;
