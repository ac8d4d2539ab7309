namespace Tamblor.Client.Match;

/// <summary>Another player's level and stars, on a ground that is dark while their special ability is spent.</summary>
public sealed class AbilityIndicatorUI : Behaviour
{
    public required Image backgroundImage;
    public required Label levelText;
    public required StarQualityBar starQualityBar;

    public Ability? specialAbility { get; private set; }

    /// <summary>"blue" or "red", the colour of the badge's ground.</summary>
    private string teamColor = "blue";

    public void Init(Ability ability, PlayerEntity player)
    {
        specialAbility = ability;
        levelText.Text = $"<size=70%>Lv.</size>{player.level}";
        starQualityBar.Display(player.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        bool isRed = player.HasTeam ? player.GetGroup() == TeamPlayerEntity.Grouping.Enemy : !player.IsControlledByLocalPlayer();
        teamColor = isRed ? "red" : "blue";
        ability.OnActivation += _ => backgroundImage.Sprite = SpriteDatabase.GetSprite($"animal-bg-{teamColor}-dark");
        ability.OnReady += _ => backgroundImage.Sprite = SpriteDatabase.GetSprite($"animal-bg-{teamColor}");
    }

    /// <summary>Hides the badge; nothing calls it at the end of a match.</summary>
    public void OnPreGameOver() => SceneObject.SetActive(false);
}
