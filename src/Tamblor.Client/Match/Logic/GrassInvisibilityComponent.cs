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

    private readonly Queue<(IVisibilityNode Node, bool Created)> nodeEventQueue = [];
    private readonly HashSet<IVisibilityNode> nodes = [];
    private readonly HashSet<int> dirtyGroups = [];
    private readonly HashSet<int> friendlyGroups = [];
    private readonly Dictionary<ushort, VisibilityEntity> trackedEntities = [];
    private CardinalGroupSystem grassGroupSystem = null!;
    private TimeBasedEvaluator nextUpdateTime;
    private bool started;
    private bool stopped;

    protected override void OnLoaded() => GameEvents.OnMapLoad.Subscribe(OnMapLoad);

    protected override void OnUnloaded() => Stop();

    private void OnMapLoad(Vector2 size)
    {
        grassGroupSystem = new CardinalGroupSystem(size);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    private void OnStageChanged(StageData stage)
    {
        if (started || stage.currentStage != Stage.Started)
        {
            return;
        }

        started = true;
        GameEvents.OnVisibilityEntityLifeCycle.Subscribe(OnEntityLifeCycle);
        GameEvents.OnVisibilityNodeLifeCycle.Subscribe((node, created) => nodeEventQueue.Enqueue((node, created)));
        GameEvents.OnPreGameOver.AddListener(RevealAll);
        GameEvents.OnUserQuit.AddListener(Stop);
        OrvekEvents.onLateUpdate += Update;
    }

    private void OnEntityLifeCycle(IVisibilityEntity entity, bool created)
    {
        entity.OnForceVisibility -= OnForceVisibility;
        trackedEntities.Remove(entity.id);
        if (created)
        {
            entity.OnForceVisibility += OnForceVisibility;
            trackedEntities[entity.id] = new VisibilityEntity(entity);
        }
    }

    private void OnForceVisibility(IVisibilityEntity entity, float duration)
    {
        if (trackedEntities.GetValueOrDefault(entity.id) is { LastGroupId: not CardinalGroupSystem.defaultGroup } tracked)
        {
            tracked.Reveal(duration);
        }
    }

    private void RevealAll()
    {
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
        if (stopped || !nextUpdateTime.Evaluate())
        {
            return;
        }

        nextUpdateTime = new TimeBasedEvaluator(UpdatePeriod);
        Regroup();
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
        if (nodeEventQueue.Count == 0)
        {
            return;
        }

        while (nodeEventQueue.TryDequeue(out var change))
        {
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
        Vector3 position = tracked.Visibility.Position;
        int group = grassGroupSystem.GetGroupID(position.X, position.Z);
        if (position.Y >= GrassHeight || group != tracked.LastGroupId)
        {
            tracked.Reveal(LingerSeconds);
        }

        if (tracked.IsDirty)
        {
            tracked.IsDirty = tracked.IsForcedVisible;
            dirtyGroups.Add(tracked.LastGroupId);
            dirtyGroups.Add(group);
        }

        tracked.LastGroupId = group;
    }

    private void RefreshDirtyGroups()
    {
        foreach (VisibilityEntity tracked in trackedEntities.Values)
        {
            if (!dirtyGroups.Contains(tracked.LastGroupId))
            {
                continue;
            }

            IVisibilityEntity entity = tracked.Visibility;
            bool friendly = entity.ShouldBeVisibleToLocalPlayer;
            if (friendly && entity.Position.Y < GrassHeight)
            {
                friendlyGroups.Add(tracked.LastGroupId);
            }

            bool hidden = !tracked.IsForcedVisible && IsInvisibleToEnemies(tracked);
            entity.OnPotentialInvisibility(hidden);
            entity.SetVisibilityState(hidden && !friendly);
        }

        foreach (IVisibilityNode node in nodes)
        {
            int group = grassGroupSystem.GetGroupID(node.Position);
            if (dirtyGroups.Contains(group))
            {
                node.ToggleVisuals(friendlyGroups.Contains(group));
            }
        }

        dirtyGroups.Clear();
        friendlyGroups.Clear();
    }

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

        return tracked.LastGroupId != CardinalGroupSystem.defaultGroup;
    }

    private sealed class VisibilityEntity(IVisibilityEntity visibility)
    {
        private float forcedVisibleUntil;

        public IVisibilityEntity Visibility { get; } = visibility;

        public int LastGroupId { get; set; }

        public bool IsDirty { get; set; }

        public bool IsForcedVisible => forcedVisibleUntil > Time.Now;

        public void Reveal(float seconds)
        {
            forcedVisibleUntil = Time.Now + seconds;
            IsDirty = true;
        }
    }
}
