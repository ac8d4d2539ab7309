/*
 * Moves the camera and a name label to another living player once the user is dead, or from the
 * start if they only observe. The death of whoever the user watches starts a wait until spectating
 * is allowed; OnNext then picks a target with DetermineTarget, and Spectate follows it, as the two
 * buttons also do. spectateList must be built before a step, since an empty one means that nobody
 * is left. Once gameOver is set, deaths, respawns and steps no longer move the camera, and the
 * screen serves for leaving.
 */
namespace Tamblor.Client.Match;

/// <summary>Lets a user who is out of the match, or never was in it, follow the others. Its leave button leads to the result.</summary>
public sealed class SpectateScreen : Behaviour
{
    private const string PartyColor = "#23F0F2";
    private const string StrangerColor = "#FFFFFF";

    public required SceneObject holder;
    /// <summary>
    /// Follows the UI toggle on its own, apart from holder, so hiding the UI does not change
    /// whether the screen itself is due.
    /// </summary>
    public required SceneObject toggledVisibilityHolder;

    /// <summary>The label that holds <see cref="displayNameText"/>.</summary>
    public required SceneObject spectating;
    public required Label displayNameText;

    public required SmartButton previousButton;
    public required SmartButton nextButton;

    /// <summary>A scene may leave it out.</summary>
    public SmartButton? leaveButton;

    // The user's side at the front, to know whether anyone is left standing.
    private readonly LinkedList<PlayerEntity> spectateList = [];
    private readonly List<PlayerEntity> players = [];
    private LinkedListNode<PlayerEntity>? currentNode;
    private PlayerEntity? currentTarget;
    private Routine? delayAction;
    private bool gameOver;

    public void OnNext()
    {
        DetermineTarget(+1);
        Spectate();
    }

    public void OnPrevious()
    {
        DetermineTarget(-1);
        Spectate();
    }

    public void DisplayText(string text) => displayNameText.Text = text;

    /// <summary>Steps through the list itself, wrapping at its ends, to the next one alive.</summary>
    public void SetCurrentNode(int sign)
    {
        // Goes round the list once at most. A node left from before a Clear has no neighbours, so
        // the step then begins at the first or last entry.
        for (int step = 0; step < spectateList.Count; step++)
        {
            currentNode = sign < 0 ? currentNode?.Previous ?? spectateList.Last : currentNode?.Next ?? spectateList.First;
            if (currentNode?.Value.IsAlive == true)
            {
                return;
            }
        }
    }

    protected override void WhenCreated()
    {
        leaveButton?.SceneObject.SetActive(false);
        previousButton.onClick = OnPrevious;
        nextButton.onClick = OnNext;
        leaveButton?.onClick = OnLeaveButtonClick;
        holder.SetActive(false);
        nextButton.SceneObject.SetActive(true);
        previousButton.SceneObject.SetActive(true);

        GameEvents.OnRespawn.Listen(OnEntityReSpawn);
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnPostGameOver.AddListener(OnGameOver);
        GameEvents.OnPostGameOver.AddListener(EnableLeaving);
        GameEvents.OnMatchResult.AddListener(OnMatchResult);
        GameEvents.OnPreGameOver.AddListener(DisableSpectating);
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
            ReconstructSpectateList();
            OnNext();
        }
    }

    private void ReconstructSpectateList()
    {
        spectateList.Clear();
        var user = LocalPlayer.ControlledAs<GameEntity>();
        // The filter runs one player at a time, so it sees those just added and drops a duplicate.
        // Friends are put in front one by one and so end up in reverse: friends A and B and enemy
        // C give B, A, C. If the user has no side, everybody goes to the back.
        foreach (var player in (GameEvents.GameEntitiesData.Get() ?? []).OfType<PlayerEntity>().Where(player => !spectateList.Contains(player)))
        {
            if (!LocalPlayer.IsPlayer || user is null || player.IsEnemyOf(user))
            {
                spectateList.AddLast(player);
            }
            else
            {
                spectateList.AddFirst(player);
            }
        }
    }

    /// <summary>
    /// True for an empty list too, so DetermineTarget finds nobody until ReconstructSpectateList
    /// has run.
    /// </summary>
    private bool AllDead() => !spectateList.Any(player => player.IsAlive);

    /// <summary>
    /// Steps through the players, wrapping at both ends, to the next one alive, while anyone on the list is. Goes once round at most,
    /// and leaves no target if nobody is found. A target who is not among the players counts as standing just before the first.
    /// </summary>
    private void DetermineTarget(int sign)
    {
        // No target counts as index 0, so of three players a step forward tries 1, 2, 0 and a step
        // back 2, 1, 0.
        int index = currentTarget is null ? 0 : players.IndexOf(currentTarget);
        for (int step = 0; step < players.Count && !AllDead(); step++)
        {
            index += sign;
            index = index < 0 ? players.Count - 1 : index >= players.Count ? 0 : index;
            currentTarget = players[index];
            if (currentTarget.IsAlive)
            {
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

        // The user's own living entity comes before any target, so a button pressed while alive
        // leads the camera back to it. With neither, the camera is left as it is.
        if (LocalPlayer.ControlledAs<GameEntity>() is { IsAlive: true } own)
        {
            Follow(own);
        }
        else if (currentTarget is { } target)
        {
            holder.SetActive(true);
            // A button may find a target while the wait still runs; stopping the wait keeps it
            // from stepping on once more.
            StopWaiting();
            bool isFriend = UserSession.GetCurrent().PartySession?.IsPartyMember(target.userTag) == true;
            displayNameText.Text = "Spectating " + target.displayName.Tag("color", isFriend ? PartyColor : StrangerColor);
            Follow(target);
        }

        static void Follow(GameEntity entity)
        {
            GameCamera.Follow(entity);
            GameEvents.OnSpectate.Invoke(entity, clear: false);
        }
    }

    private void OnEntityDeath(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        if (gameOver || !victim.IsBeingObservedByLocalPlayer())
        {
            return;
        }

        if (victim.IsControlledByLocalPlayer())
        {
            ReconstructSpectateList();
        }

        // Null and an ended routine both pass, so only a wait still running keeps a second one
        // from starting.
        if (delayAction is not { IsRunning: true })
        {
            delayAction = StartRoutine(WaitToSpectate());
        }
    }

    // It asks on the frame that it starts in, so that a user who may already watch does so at once.
    private IEnumerator<Wait> WaitToSpectate()
    {
        float waited = 0;
        while (!LocalPlayer.CanSpectate)
        {
            yield return Wait.Frame;
            waited += Time.DeltaTime;
        }

        GameLog.Error(FormattableString.Invariant($"Waited {waited}s to spectate"));
        // Cleared before OnNext, because Spectate calls StopWaiting, which would otherwise stop
        // this routine from within itself.
        delayAction = null;
        OnNext();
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
            // The next step then starts from the user's own place among the players.
            currentTarget = entity as PlayerEntity;
            StopWaiting();
            holder.SetActive(false);
            GameCamera.Follow(entity);
        }
    }

    private void DisableSpectating() => OnGameOver(null);

    private void OnGameOver(PlayerEntity? winner)
    {
        // Set as early as the pre-game-over event, through DisableSpectating, so a respawn during
        // the ending can neither hide the holder nor take the camera.
        gameOver = true;
        StopWaiting();
        previousButton.SceneObject.SetActive(false);
        nextButton.SceneObject.SetActive(false);
    }

    private void EnableLeaving(PlayerEntity? winner)
    {
        StopWaiting();
        previousButton.SceneObject.SetActive(false);
        nextButton.SceneObject.SetActive(false);
        displayNameText.Show(false);
        spectating.SetActive(false);
        holder.SetActive(true);
    }

    private void OnMatchResult() => leaveButton?.SceneObject.SetActive(true);

    private void EnableLeavingAndSpectating()
    {
        // gameOver is not set here, so a user whose own game has ended can leave or go on stepping
        // through the players.
        holder.SetActive(true);
        OnMatchResult();
    }

    private void OnLeaveButtonClick()
    {
        // The handlers go first, so a second click cannot raise OnUserQuit again.
        previousButton.onClick = nextButton.onClick = null;
        leaveButton?.onClick = null;
        GameEvents.OnUserQuit.Invoke();
        holder.SetActive(false);
    }
}
