/*
 * Binds one overhead panel to a grab player and keeps it current from two events. OnInit fills in
 * the name and colour and subscribes to the carried count, while stage changes swap the intro part
 * for the game part.
 */
namespace Tamblor.Client.Match;

/// <summary>What floats over a grab player: its name in its side's colour during the intro, and afterwards the bars and what it carries.</summary>
public sealed class WobbetGrabPlayerEntityUI : TeamPlayerEntityUI
{
    private const int InFront = 1;

    public required SceneObject introUI;
    public required SceneObject gameUI;
    public required Label introPlayerText;
    public required Label wobbetCount;
    public required SceneObject wobbetHolder;

    private WobbetGrabPlayerEntity? targetEntity;

    public void UpdateWobbets(int count)
    {
        // An empty-handed player shows no holder at all, rather than a 0.
        wobbetHolder.SetActive(count > 0);
        wobbetCount.SetNumber(count);
    }

    protected override void OnInit(GameEntity target)
    {
        base.OnInit(target);
        SceneObject.SetActive(true);
        if (target is not WobbetGrabPlayerEntity player)
        {
            return;
        }

        targetEntity = player;
        introPlayerText.Text = player.displayName;
        introPlayerText.Color = player.GetTeamColor();
        if (player.IsControlledByLocalPlayer())
        {
            // Raises the user's own panel in the sorting order, so that it draws over panels with
            // a lower one.
            parts.frame.canvas.SortingOrder = InFront;
        }

        player.onWobbetUpdate.Subscribe(UpdateWobbets);
        // Draws the present count directly, so the label is right even if no change has been
        // announced yet.
        UpdateWobbets(player.wobbetCount);
    }

    protected override void SubscribeToStages() => GameEvents.OnStageChanged.Subscribe(OnStageChanged);

    protected override void OnRespawn(GameEntity respawned)
    {
        base.OnRespawn(respawned);
        // Draws zero outright instead of reading the player's count, so the panel does not depend
        // on which respawn step runs first.
        UpdateWobbets(0);
    }

    private void OnStageChanged(CommonLogic.StageData data)
    {
        bool intro = data.currentStage == Stage.Intro;
        introUI.SetActive(intro);
        // The two parts are exclusive: whichever stage comes, exactly one of them is switched on.
        gameUI.SetActive(!intro);
    }
}
