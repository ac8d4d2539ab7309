namespace Tamblor.Client.Match;

/// <summary>What floats over a team player, in the colours of its side: green for the user, blue for allies, red for enemies.</summary>
public class TeamPlayerEntityUI : PlayerEntityGUI
{
    public required SceneObject holder;

    protected TeamPlayerEntity? teamPlayerEntity { get; private set; }

    public void SwitchColor()
    {
        if (teamPlayerEntity is null)
        {
            return;
        }

        var (color, health) = teamPlayerEntity.Group switch
        {
            Grouping.Ally => (ColorDatabase.TeamAlly, "health-bar-blue"),
            Grouping.Enemy => (ColorDatabase.TeamEnemy, "health-bar-red"),
            Grouping.Self => (ColorDatabase.TeamSelf, "health-bar-green"),
            _ => (Color.White, "health-bar-green"),
        };
        SetUIColors(color, health, GetAnimalBgSprite(teamPlayerEntity.animal, isRed: teamPlayerEntity.Group == Grouping.Enemy));
    }

    public void SetUIColors(Color nameColor, string spriteId, Sprite? animalBackground)
    {
        SetHealthSprite(spriteId);
        SetNameColor(nameColor);
        SetAnimalBackground(animalBackground);
    }

    protected override void OnRealInit()
    {
        SubscribeToStages();
        if (entity is TeamPlayerEntity player)
        {
            teamPlayerEntity = player;
            SwitchColor();
        }
    }

    /// <summary>The widget keeps out of the intro's way.</summary>
    protected virtual void SubscribeToStages() => GameEvents.OnStageChanged.Subscribe(OnStageChanged);

    private void OnStageChanged(StageData data)
    {
        if (data.currentStage is Stage.Intro or Stage.Started)
        {
            holder.SetActive(data.currentStage == Stage.Started);
        }
    }
}
