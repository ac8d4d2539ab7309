/*
 * Decides who is hidden by tall grass and which patches are see-through. Once the match has
 * started, Update runs in late update, at most once per period: it applies queued grass changes,
 * finds the patch each entity stands in, and refreshes the patches marked in dirtyGroups. Locate
 * and Regroup do the marking, and RefreshDirtyGroups clears the marks. Patch ids come from the
 * group system, whose default group stands for ground without grass. Stop ends the updates for
 * good.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// Tall grass hides whoever stands in it from those outside its patch, and turns see-through while one of the user's side is in it.
/// Only the patches in which something has changed are looked at again.
/// </summary>
public sealed class GrassInvisibilityComponent : BaseComponent
{
    private const float UpdatePeriod = 0.0725f;
    private const float LingerSeconds = 0.42f;
    private const float GrassHeight = 1;

    private const int QueuedNodeEvents = 1024;

    /// <summary>
    /// Grass changes wait here until the next update, so that many of them cost a single Bake.
    /// </summary>
    private readonly Queue<(IVisibilityNode Node, bool Created)> nodeEventQueue = new(QueuedNodeEvents);
    private readonly HashSet<int> dirtyGroups = [];
    private readonly HashSet<IVisibilityNode> nodes = [];

    // Of each patch looked at again: how many of the user's side stand on the ground in it.
    private readonly Dictionary<int, int> subscribers = [];
    private readonly Dictionary<ushort, VisibilityEntity> trackedEntities = [];
    private float nextUpdateTime;
    private bool groupIsDirty;
    private CardinalGroupSystem grassGroupSystem = null!;
    private bool started;
    /// <summary>
    /// Never reset. If Stop comes before the match has started, Update may still be hooked later
    /// but returns at once.
    /// </summary>
    private bool stopped;

    protected override void OnLoaded() => GameEvents.OnMapLoad.Subscribe(OnMapLoad);

    protected override void OnUnloaded() => Stop();

    private void OnMapLoad(Vector2 size)
    {
        grassGroupSystem = new CardinalGroupSystem(size);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    private void OnStageChanged(CommonLogic.StageData stage)
    {
        // The stage event can be raised many times; the flag keeps the handlers from being
        // subscribed twice.
        if (started || stage.currentStage != Stage.Started)
        {
            return;
        }

        started = true;
        GameEvents.OnVisibilityEntityLifeCycle.Subscribe(OnEntityLifeCycle);
        GameEvents.OnVisibilityNodeLifeCycle.Subscribe(OnNodeLifeCycle);
        GameEvents.OnPreGameOver.AddListener(RevealAll);
        GameEvents.OnUserQuit.AddListener(Stop);
        OrvekEvents.onLateUpdate += Update;
    }

    private void OnEntityLifeCycle(IVisibilityEntity entity, bool created)
    {
        // Removing first makes a repeated creation harmless: one handler stays, and the entity
        // gets a fresh record.
        entity.OnForceVisibility -= OnForceVisibility;
        trackedEntities.Remove(entity.id);
        if (created)
        {
            entity.OnForceVisibility += OnForceVisibility;
            trackedEntities[entity.id] = new VisibilityEntity(entity);
        }
    }

    private void OnNodeLifeCycle(IVisibilityNode node, bool created)
    {
        groupIsDirty = true;
        nodeEventQueue.Enqueue((node, created));
    }

    private void OnForceVisibility(IVisibilityEntity entity, float duration)
    {
        // Outside the grass there is nothing to reveal, so the call is ignored there.
        if (trackedEntities.GetValueOrDefault(entity.id) is { } tracked && tracked.LastGroupId != grassGroupSystem.defaultGroup)
        {
            tracked.Reveal(duration);
        }
    }

    private void RevealAll()
    {
        // Comes first, or the next update could hide someone again.
        Stop();
        foreach (VisibilityEntity tracked in trackedEntities.Values)
        {
            tracked.Visibility.SetVisibilityState(false);
        }
    }

    private void Stop()
    {
        stopped = true;
        OrvekEvents.onLateUpdate -= Update;
    }

    private void Update()
    {
        if (stopped || Time.Now < nextUpdateTime)
        {
            return;
        }

        nextUpdateTime = Time.Now + UpdatePeriod;
        // Patches are rebuilt before entities are located, because a Bake can change the ids that
        // Locate compares.
        if (groupIsDirty)
        {
            groupIsDirty = false;
            Regroup();
        }

        foreach (VisibilityEntity tracked in trackedEntities.Values)
        {
            Locate(tracked);
        }

        if (dirtyGroups.Count > 0)
        {
            RefreshDirtyGroups();
        }
    }

    private void Regroup()
    {
        while (nodeEventQueue.TryDequeue(out var change))
        {
            // Add and Remove return false when nothing changed, so a node reported twice reaches
            // the group system only once.
            if (change.Created ? nodes.Add(change.Node) : nodes.Remove(change.Node))
            {
                Vector3 position = change.Node.Position;
                dirtyGroups.Add(change.Created ? grassGroupSystem.AddNode(position) : grassGroupSystem.RemoveNode(position));
            }
        }

        grassGroupSystem.Bake();

        // A patch that was cut in two has a new id for one half, which may still be see-through.
        foreach (IVisibilityNode node in nodes)
        {
            dirtyGroups.Add(grassGroupSystem.GetGroupID(node.Position));
        }
    }

    private void Locate(VisibilityEntity tracked)
    {
        Vector3 position = tracked.Transform.Position;
        // Whoever is at or above the grass is revealed anew at every update, and so stays visible
        // for 0.42 s after dropping back into it.
        if (position.Y >= GrassHeight)
        {
            tracked.Reveal(LingerSeconds);
        }

        int group = grassGroupSystem.GetGroupID(position.X, position.Z);
        if (tracked.IsDirty)
        {
            // Once the time is up the mark is taken off, but the patch is still refreshed this
            // once, which is what hides the entity again. Revealed at 10 s for 0.42 s, it keeps
            // its patch dirty until the first update after 10.42 s.
            if (tracked.ForcedVisibleUntil - Time.Now < 0)
            {
                (tracked.IsDirty, tracked.ForcedVisibleUntil) = (false, 0);
            }

            dirtyGroups.Add(group);
        }

        if (group != tracked.LastGroupId)
        {
            // Both patches need a look: the new one may turn see-through and the one left behind
            // may close again. The reveal keeps the entity visible for a moment after it steps in.
            dirtyGroups.Add(group);
            dirtyGroups.Add(tracked.LastGroupId);
            tracked.Reveal(LingerSeconds);
            tracked.LastGroupId = group;
        }
    }

    private void RefreshDirtyGroups()
    {
        foreach (int group in dirtyGroups)
        {
            int count = 0;
            foreach (VisibilityEntity tracked in trackedEntities.Values)
            {
                if (tracked.LastGroupId != group)
                {
                    continue;
                }

                IVisibilityEntity entity = tracked.Visibility;
                bool friendly = entity.ShouldBeVisibleToLocalPlayer;
                // A friend above the grass does not open the patch, though it still counts as
                // present for IsInvisibleToEnemies.
                if (friendly && tracked.Transform.Position.Y < GrassHeight)
                {
                    count++;
                }

                // An enemy alone in a patch is hidden from the user. When a friend steps in,
                // neither is hidden. A friend alone gets the potential invisibility too, but is
                // never hidden from the user, because of the second condition below.
                bool hidden = IsInvisibleToEnemies(tracked) && !tracked.IsForcedVisible;
                entity.OnPotentialInvisibility(hidden);
                entity.SetVisibilityState(hidden && !friendly);
            }

            subscribers[group] = count;
        }

        foreach (IVisibilityNode node in nodes)
        {
            int group = grassGroupSystem.GetGroupID(node.Position);
            if (dirtyGroups.Contains(group))
            {
                node.ToggleVisuals(subscribers.GetValueOrDefault(group) > 0);
            }
        }

        // The counts hold for this refresh only; entities move, so the next one counts again.
        dirtyGroups.Clear();
        subscribers.Clear();
    }

    /// <summary>
    /// True only in a patch where nobody of the other side stands. The entity also meets itself in
    /// the loop, which does no harm, as its side equals its own.
    /// </summary>
    private bool IsInvisibleToEnemies(VisibilityEntity tracked)
    {
        foreach (VisibilityEntity other in trackedEntities.Values)
        {
            if (other.LastGroupId == tracked.LastGroupId
                && other.Visibility.ShouldBeVisibleToLocalPlayer != tracked.Visibility.ShouldBeVisibleToLocalPlayer)
            {
                return false;
            }
        }

        return tracked.LastGroupId != grassGroupSystem.defaultGroup;
    }

    private sealed class VisibilityEntity(IVisibilityEntity visibility)
    {
        /// <summary>
        /// The same object as Visibility, seen through its other interface.
        /// </summary>
        public ITransform Transform { get; } = visibility;

        public IVisibilityEntity Visibility { get; } = visibility;

        /// <summary>Game-clock seconds; 0 when not forced.</summary>
        public float ForcedVisibleUntil { get; set; }

        /// <summary>
        /// The patch found by the last Locate, which the refresh relies on instead of asking for
        /// the position again.
        /// </summary>
        public int LastGroupId { get; set; }

        public bool IsDirty { get; set; }

        public bool IsForcedVisible => ForcedVisibleUntil > Time.Now;

        /// <summary>
        /// Sets a new end counted from now, in place of the earlier one, and marks the entity so
        /// that Locate keeps its patch under review until then.
        /// </summary>
        public void Reveal(float seconds)
        {
            ForcedVisibleUntil = Time.Now + seconds;
            IsDirty = true;
        }
    }
}
