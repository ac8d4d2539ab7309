namespace Tamblor.Client.Match;

/// <summary>Another player's level and stars, on a ground that is dark while their special ability is spent.</summary>
public sealed class AbilityIndicatorUI : Behaviour
{
    public required Image backgroundImage;
    public required Label levelText;
    public required StarQualityBar starQualityBar;

    public void Init(Ability specialAbility, PlayerEntity player)
    {
        levelText.Text = $"<size=70%>Lv.</size>{player.level}";
        starQualityBar.Display(player.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        bool isRed = player.HasTeam ? player.GetGroup() == TeamPlayerEntity.Grouping.Enemy : !player.IsControlledByLocalPlayer();
        string ready = isRed ? "animal-bg-red" : "animal-bg-blue";
        specialAbility.OnActivation += _ => backgroundImage.Sprite = SpriteDatabase.GetSprite(ready + "-dark");
        specialAbility.OnReady += _ => backgroundImage.Sprite = SpriteDatabase.GetSprite(ready);
    }
}
