/*
 * Shows the local player's stars as a count, a face sprite and a row of bars of ten stars each.
 * Pickups, spawns and respawns all lead to SetStars, which gives the bars targets that each
 * StarIndicator then moves to by itself. Death empties the bars and hides the holder; a respawn
 * sets them from the player's stars before showing it again.
 */
namespace Tamblor.Client.Match;

/// <summary>The user's stars: a count, and a bar for each level that they lead to.</summary>
public sealed class StarsIndicator : CommonGameUI
{
    public const int levels = 3;
    public const int amountPerLevel = 10;
    private const float PitchRise = 0.5f;

    public required Image starImage;
    public required Label countText;
    public required StarIndicator[] uiStars;

    /// <summary>One for each level, and last the one for the most that can be had.</summary>
    public required Sprite[] starFaces;

    public void SetStars(int stars, bool playSounds)
    {
        bool isMax = stars >= levels * amountPerLevel;
        int counted = Math.Min(stars, uiStars.Length * amountPerLevel);
        // One is taken off so that a full bar still counts as the last: 10 stars give bar 0, 11
        // give bar 1. Max keeps zero stars on bar 0.
        int lastBar = Math.Max(counted - 1, 0) / amountPerLevel;
        countText.Text = isMax ? "MAX" : $"{stars}";
        starImage.Sprite = isMax ? starFaces[^1] : starFaces[lastBar];
        // Stars beyond what the bars hold differ from counted, so a multiple of ten up there plays
        // no level-up sound.
        if (playSounds && stars > 0 && stars == counted && stars % amountPerLevel == 0)
        {
            Audio.Play(Audio.POWER_UP_STARS_LEVEL_UP);
        }

        // The chime rings at the pitch of the last bar that the stars raised; stars that raise no bar are not heard.
        float? raised = null;
        for (int i = 0; i < uiStars.Length; i++)
        {
            // With 14 stars the bars get 1, 0.4 and 0, the clamp cutting 1.4 and -0.6. The chime
            // then takes 0.4, the last value kept, and plays at pitch 1.2.
            float fill = Maths.Clamp01((float)(counted - i * amountPerLevel) / amountPerLevel);
            if (i > lastBar)
            {
                uiStars[i].SetTargetFill(fill);
            }
            else if (counted > 0 && fill >= uiStars[i].fillTarget)
            {
                uiStars[i].SetTargetFill(fill);
                raised = fill;
            }
        }

        if (playSounds && raised is { } pitchFill)
        {
            Audio.PlayUnique(Audio.POWER_UP_STARS)?.Pitch = 1 + PitchRise * pitchFill;
        }
    }

    public void ClearStarFills() => Array.ForEach(uiStars, bar => bar.Clear());

    protected override void OnAwake()
    {
        GameEvents.OnLocalStarPickup.AddListener(OnStarPickup);
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnRespawn.Subscribe(OnEntityReSpawn);
        GameEvents.OnSpawn.Subscribe(OnEntitySpawn);
    }

    public void OnStarPickup(int count, bool playSounds) => SetStars(count, playSounds);

    public void OnEntitySpawn(GameEntity entity)
    {
        if (entity is CommonPlayerEntity player && player.IsControlledByLocalPlayer())
        {
            // Must come before SetStars, which would not lower the bars left from an earlier life.
            ClearStarFills();
            SetStars(player.stars, playSounds: false);
        }
    }

    public void OnEntityReSpawn(GameEntity entity)
    {
        OnEntitySpawn(entity);
        if (entity.IsControlledByLocalPlayer())
        {
            holder.Show(true);
        }
    }

    public void OnEntityDeath(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        if (victim.IsControlledByLocalPlayer())
        {
            OnLocalEntityDeath();
        }
    }

    public void OnLocalEntityDeath()
    {
        ClearStarFills();
        holder.Show(false);
    }
}
