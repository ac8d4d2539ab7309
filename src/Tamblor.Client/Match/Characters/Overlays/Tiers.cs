namespace Tamblor.Client.Match;

/// <summary>What the overlays on a player do alike.</summary>
internal static class Tiers
{
    private const float SteadyShare = 0.8f;
    private const float HalfBlinksPerSecond = 12;

    /// <summary>Shows that tier alone, counted from 1; the last stands for any higher one, and 0 hides all.</summary>
    public static void ShowTier(this SceneObject[] tiers, int tier)
    {
        var shown = Math.Min(tier, tiers.Length) - 1;
        for (var i = 0; i < tiers.Length; i++)
        {
            tiers[i].SetActive(i == shown);
        }
    }

    /// <summary>Runs for the duration, and through its last fifth reports which half of a blink it is.</summary>
    public static IEnumerator<Wait> RunOut(float duration, Action<bool> blink, Action end)
    {
        for (float elapsed = 0; elapsed < duration;)
        {
            elapsed += Time.DeltaTime;
            if (elapsed > SteadyShare * duration)
            {
                blink(Maths.PingPong(elapsed * HalfBlinksPerSecond, 1) > 0.5f);
            }

            yield return Wait.Frame;
        }

        end();
    }
}
