namespace Tamblor.Client.UI;

/// <summary>A character's row of stars, which shine the brighter the more there are.</summary>
public sealed class StarQualityBar : CanvasBehaviour
{
    private const float PitchRange = 0.3f;

    private static readonly (float Glow, float Rays, bool Pulses, bool Turns)[] Levels =
    [
        (0, 0, false, false), (0.5f, 0, false, false), (1, 0.3f, false, true), (1, 0.5f, false, true), (1, 1, true, true),
    ];

    /// <summary>One for each star there can be, in order.</summary>
    public required StarQualityBarElement[] elements;
    public required SceneObject questionMark;
    public Sprite on = SpriteDatabase.GetSprite("star-quality-icon");
    public Sprite off = SpriteDatabase.GetSprite("star-quality-slot");

    public IReadOnlyList<StarQualityBarElement> Elements => elements;

    public Transform GetElementTransform(int index) => Elements[index].Transform;

    /// <param name="showMysteryAtZero">Shows no stars as a single empty one with a question mark.</param>
    public void Display(int count, int max, bool showMysteryAtZero)
    {
        var isMystery = count < 1 && showMysteryAtZero;
        questionMark.SetActive(isMystery);
        SetCount(count, isMystery ? 1 : max);
    }

    public void SetCount(int count, int max)
    {
        var (glow, rays, pulses, turns) = Levels.ElementAtOrDefault(count - 1);
        foreach (var (index, star) in Elements.Index())
        {
            star.ClearStates();
            star.SceneObject.SetActive(index < max);
            star.SetSprite(index < count ? on : off);
            if (index < count && index < max)
            {
                star.SetStates(glow, rays, pulses, turns);
            }
        }
    }

    /// <summary>Lights the stars with a flash on the last; there must be at least one.</summary>
    public TweenChain AnimateStar(int count, int max, float duration)
    {
        SetCount(count, max);
        Audio.Play("currency_gain", 1 + PitchRange * Maths.Clamp01((float)count / max));
        return Elements[count - 1].AnimateFlash(duration);
    }
}
