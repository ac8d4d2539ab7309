namespace Tamblor.LocalServer.Match;

/// <summary>What makes one bot play differently from the next.</summary>
/// <param name="ReactionSeconds">The pause between two decisions.</param>
/// <param name="Carelessness">The chance of overlooking a bomb for a while.</param>
/// <param name="Aggression">How readily it picks a fight, from 0 to 1.</param>
public readonly record struct BotTemper(float ReactionSeconds, float Carelessness, float Aggression)
{
    private const float VeteranTrophies = 600f;

    private static readonly BotTemper novice = new(ReactionSeconds: 0.45f, Carelessness: 0.2f, Aggression: 0.35f);
    private static readonly BotTemper veteran = new(ReactionSeconds: 0.18f, Carelessness: 0.02f, Aggression: 0.9f);

    /// <summary>Half of a bot's skill is luck and half follows its trophies, so that newcomers meet gentler opponents.</summary>
    public static BotTemper Roll(uint trophies, Random random)
    {
        float experience = CommonMath.Clamp01(trophies / VeteranTrophies);
        float skill = (experience + random.NextSingle()) / 2f;
        float nerve = (experience + random.NextSingle()) / 2f;
        return new BotTemper(
            CommonMath.Lerp(novice.ReactionSeconds, veteran.ReactionSeconds, skill),
            CommonMath.Lerp(novice.Carelessness, veteran.Carelessness, skill),
            CommonMath.Lerp(novice.Aggression, veteran.Aggression, nerve));
    }
}
