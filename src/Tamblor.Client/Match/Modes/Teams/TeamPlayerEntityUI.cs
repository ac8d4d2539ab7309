/*
 * Picks the name colour, health bar and portrait background of a player's widget from its Group,
 * and hides the widget from the intro until the match starts. OnRealInit subscribes to the stages,
 * stores the team player and then calls SwitchColor, which does nothing until that player is set.
 * SwitchColor reads the group afresh on each call, so calling it again repaints the widget.
 */
using Grouping = Tamblor.Client.Match.TeamPlayerEntity.Grouping;

namespace Tamblor.Client.Match;

/// <summary>What floats over a team player, in the colours of its side: green for the user, blue for allies, red for enemies.</summary>
public class TeamPlayerEntityUI : PlayerEntityGUI
{
    // The user's own widget draws over the others.
    private const int InFront = 1;

    public new required SceneObject holder;

    protected TeamPlayerEntity? teamPlayerEntity { get; private set; }

    public void SwitchColor()
    {
        if (teamPlayerEntity is null)
        {
            return;
        }

        // A missing catalog gives a null rarity, which is not Hyper, so the plain background is
        // used.
        bool isHyper = teamPlayerEntity.animalCatalog?.GetRarity(teamPlayerEntity.animal) == Rarity.Hyper;
        string blue = isHyper ? "animal-hyper-bg-blue" : "animal-bg-blue";
        var (color, health, background) = teamPlayerEntity.Group switch
        {
            Grouping.Ally => (ColorDatabase.TeamAlly, "health-bar-blue", blue),
            Grouping.Enemy => (ColorDatabase.TeamEnemy, "health-bar-red", isHyper ? "animal-hyper-bg-red" : "animal-bg-red"),
            Grouping.Self => (ColorDatabase.TeamSelf, "health-bar-green", blue),
            _ => (Color.White, "health-bar-green", blue),
        };
        SetUIColors(color, health, background);
    }

    public void SetUIColors(Color nameColor, string spriteId, string animalBgId)
    {
        // One id names three sprites: "health-bar-red" also fetches "health-bar-red-bg" and
        // "health-bar-red-additional", so a new bar needs all of them.
        SetHealthSprite(SpriteDatabase.GetSprite(spriteId), SpriteDatabase.GetSprite(spriteId + "-bg"), SpriteDatabase.GetSprite(spriteId + "-additional"));
        SetNameColor(nameColor);
        SetAnimalBackground(SpriteDatabase.GetSprite(animalBgId));
    }

    protected override void OnRealInit()
    {
        SubscribeToStages();
        if (entity is TeamPlayerEntity player)
        {
            teamPlayerEntity = player;
            SwitchColor();
            if (player.IsControlledByLocalPlayer())
            {
                frame.canvas.SortingOrder = InFront;
            }
        }
    }

    /// <summary>The widget keeps out of the intro's way.</summary>
    protected virtual void SubscribeToStages() => GameEvents.OnStageChanged.Subscribe(OnStageChanged);

    private void OnStageChanged(CommonLogic.StageData data)
    {
        // Other stages leave the holder as it is; Intro hides it and Started shows it.
        if (data.currentStage is Stage.Intro or Stage.Started)
        {
            holder.SetActive(data.currentStage == Stage.Started);
        }
    }
}
