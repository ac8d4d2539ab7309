namespace Tamblor.Client.Match;

/// <summary>Lets a user who is out of the match, or never was in it, follow the others. Its leave button leads to the result.</summary>
public sealed class SpectateScreen : Behaviour
{
    private const string PartyColor = "#23F0F2";
    private const string StrangerColor = "#FFFFFF";

    public required SceneObject holder;
    public required SceneObject toggledVisibilityHolder;

    /// <summary>The label that holds <see cref="displayNameText"/>.</summary>
    public required SceneObject spectating;
    public required Label displayNameText;

    public required SmartButton previousButton;
    public required SmartButton nextButton;
    public required SmartButton leaveButton;

    private readonly List<PlayerEntity> players = [];
    private PlayerEntity? currentTarget;
    private Routine? delayAction;
    private bool gameOver;

    protected override void WhenCreated()
    {
        previousButton.onClick = () => SpectateNext(-1);
        nextButton.onClick = () => SpectateNext(+1);
        leaveButton.onClick = OnLeaveButtonClick;
        leaveButton.SceneObject.SetActive(false);
        holder.SetActive(false);

        GameEvents.OnRespawn.Listen(OnEntityReSpawn);
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnPreGameOver.AddListener(DisableSpectating);
        GameEvents.OnPostGameOver.AddListener(EnableLeaving);
        GameEvents.OnMatchResult.AddListener(OnMatchResult);
        GameEvents.OnLocalEndGameResult += EnableLeavingAndSpectating;
        GameEvents.OnToggleUI.AddListener(toggledVisibilityHolder.SetActive);
        GameLog.Warning($"SPECTATE SCREEN --{LocalPlayer.IsObserving}-- AWAKE!".LogColor("magenta"));
    }

    protected override void WhenStarted() => GameEvents.OnGameCommit.Subscribe(OnGameCommit);

    private void OnGameCommit(Dictionary<ushort, GameEntity> entities)
    {
        holder.SetActive(LocalPlayer.IsObserving);
        players.AddRange(entities.Values.OfType<PlayerEntity>());
        if (LocalPlayer.IsObserving)
        {
            SpectateNext(+1);
        }
    }

    private void SpectateNext(int sign)
    {
        DetermineTarget(sign);
        Spectate();
    }

    /// <summary>
    /// Steps through the players, wrapping at both ends, to the next one alive. Goes once round at most, and leaves no target if none
    /// is alive. A target who is not among the players counts as standing just before the first.
    /// </summary>
    private void DetermineTarget(int sign)
    {
        int index = currentTarget is null ? 0 : players.IndexOf(currentTarget);
        for (int step = 0; step < players.Count; step++)
        {
            index += sign;
            index = index < 0 ? players.Count - 1 : index >= players.Count ? 0 : index;
            if (players[index].IsAlive)
            {
                currentTarget = players[index];
                return;
            }
        }

        currentTarget = null;
    }

    private void Spectate()
    {
        if (gameOver)
        {
            return;
        }

        if (LocalPlayer.ControlledAs<GameEntity>() is { IsAlive: true } own)
        {
            Follow(own);
        }
        else if (currentTarget is { } target)
        {
            holder.SetActive(true);
            StopWaiting();
            bool isFriend = UserSession.GetCurrent().PartySession?.IsPartyMember(target.userTag) == true;
            string name = target.displayName.Tag("color", isFriend ? PartyColor : StrangerColor);
            displayNameText.Text = "spectating-player".ToLsTag().LocalizeVariable(name);
            Follow(target);
        }

        static void Follow(GameEntity entity)
        {
            GameCamera.Follow(entity);
            GameEvents.OnSpectate.Invoke(entity);
        }
    }

    private void OnEntityDeath(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        if (!gameOver && victim.IsBeingObservedByLocalPlayer())
        {
            delayAction ??= StartRoutine(WaitToSpectate());
        }
    }

    private IEnumerator<Wait> WaitToSpectate()
    {
        float waited = 0;
        do
        {
            yield return Wait.Frame;
            waited += Time.DeltaTime;
        }
        while (!LocalPlayer.CanSpectate);

        GameLog.Error(FormattableString.Invariant($"Waited {waited}s to spectate"));
        delayAction = null;
        SpectateNext(+1);
    }

    private void StopWaiting()
    {
        delayAction?.Stop();
        delayAction = null;
    }

    private void OnEntityReSpawn(GameEntity entity)
    {
        if (!gameOver && entity.IsControlledByLocalPlayer())
        {
            currentTarget = entity as PlayerEntity;
            StopWaiting();
            holder.SetActive(false);
            GameCamera.Follow(entity);
        }
    }

    private void DisableSpectating()
    {
        gameOver = true;
        StopWaiting();
        previousButton.SceneObject.SetActive(false);
        nextButton.SceneObject.SetActive(false);
    }

    private void EnableLeaving(PlayerEntity? winner)
    {
        DisableSpectating();
        spectating.SetActive(false);
        holder.SetActive(true);
    }

    private void OnMatchResult() => leaveButton.SceneObject.SetActive(true);

    // A match that ends in a draw brings the panel back without the close-up's clearing of it: nobody is followed any more by then.
    private void EnableLeavingAndSpectating()
    {
        spectating.SetActive(spectating.ActiveSelf && !gameOver);
        holder.SetActive(true);
        OnMatchResult();
    }

    // The whole panel goes, or an ending that is still playing would bring it back over the result.
    private void OnLeaveButtonClick()
    {
        previousButton.onClick = nextButton.onClick = leaveButton.onClick = null;
        gameOver = true;
        GameEvents.OnUserQuit.Invoke();
        SceneObject.SetActive(false);
    }
}
