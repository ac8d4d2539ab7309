/*
 * Fills the header of a profile. Display writes the texts at once, while the avatar and the
 * favourite character's picture come through callbacks. Either callback may run after this element
 * is destroyed, so both look at IsDestroyed first. Refresh blanks what an earlier profile left
 * behind and is meant to run before Display, as VARNELProfileView does.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>Who the player is: their picture, tag and league, and the character and mode they play most.</summary>
public sealed class ProfileViewUserElement : CanvasBehaviour
{
    private const int AvatarSize = 128;

    public required RawImage avatar;
    public required SmartText displayNameText;
    public required Image favAnimalImage;
    public required Image favGameModeImage;
    public required SmartText leagueText;
    public required SmartText favAnimalText;
    public required SmartText favGameModeText;
    public required SmartText highestTrophyText;
    public required SmartText leaguePointText;
    public required LeagueTierElement leagueTierElement;

    private readonly HeldLease<Sprite> halfBodyTracker = new();
    /// <summary>
    /// The avatar's render request. Display disposes the one before it, and WhenDestroyed the last.
    /// </summary>
    private MannequinRenderData? renderData;

    public void Refresh()
    {
        displayNameText.LocalizedText = "";
        favAnimalText.LocalizedText = "";
        favGameModeText.LocalizedText = "";
        leagueTierElement.SceneObject.SetActive(false);
        favAnimalImage.SceneObject.SetActive(false);
        favGameModeImage.SceneObject.SetActive(false);
        // Display doesn't switch the avatar on again; its render callback does. Until then no
        // picture of the player shown before stands beside the new name.
        avatar.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Writes the same text as Display, so whichever of the two is called last decides the number.
    /// </summary>
    public void SetXPPoints(uint points) => leaguePointText.LocalizedText = points.ToString(CultureInfo.InvariantCulture);

    public void Display(UserProfileDAO profile)
    {
        highestTrophyText.LocalizedText = profile.LeaguePoints.ToString(CultureInfo.InvariantCulture);
        leaguePointText.LocalizedText = profile.LeaguePoints.ToString(CultureInfo.InvariantCulture);
        displayNameText.LocalizedText = profile.UserTag.userTag;
        favGameModeImage.Sprite = GameModeDatabase.Get(profile.FavoriteGameMode).icon;
        favGameModeText.LocalizedText = profile.FavoriteGameMode.LocalizedName();
        favAnimalText.LocalizedText = profile.FavoriteAnimal.LocalizedName();
        leagueTierElement.SceneObject.SetActive(true);
        favAnimalImage.SceneObject.SetActive(true);
        favGameModeImage.SceneObject.SetActive(true);

        var league = profile.TrophyRoadLeague;
        leagueTierElement.Display(league);
        // Only the league goes through localisation, the tier is added as plain text: league 3
        // with tier 2 gives the tag of "league-3" followed by " 2".
        leagueText.LocalizedText = $"league-{league.league}".ToLsTag() + $" {league.tier}";

        renderData?.Dispose();
        renderData = new MannequinRenderData(profile.Animal, profile.Loadout, AvatarSize, AvatarSize, RenderConstants.ProfilePosition,
            RenderConstants.ProfileRotation, "avatar", (Texture texture) =>
            {
                if (!IsDestroyed)
                {
                    avatar.Texture = texture;
                    avatar.SceneObject.SetActive(true);
                }
            });
        MannequinRenderer.RequestStill(renderData);

        AnimalDatabase.GetFullBody(profile.FavoriteAnimal, lease =>
        {
            // Keep is told whether this element still exists, and the sprite is set only if it
            // answers true. The tracker then has the lease to release in WhenDestroyed.
            if (halfBodyTracker.Keep(lease, !IsDestroyed))
            {
                favAnimalImage.Sprite = lease.item;
            }
        });
    }

    protected override void WhenDestroyed()
    {
        renderData?.Dispose();
        halfBodyTracker.Release();
    }
}
