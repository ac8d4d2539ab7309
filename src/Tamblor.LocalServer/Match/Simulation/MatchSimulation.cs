namespace Tamblor.LocalServer.Match;

/// <summary>
/// One match, a tick at a time. It knows no socket and no wall clock: inputs come from the players' drivers, and what happens goes to
/// the <see cref="Outbox"/>. The clock, timers and grid that it uses are process-wide, so making one ends the one before.
/// </summary>
public sealed class MatchSimulation
{
    private ushort lastEntityId;
    private int tick;

    /// <param name="drawing">Replaces the request's map.</param>
    public MatchSimulation(MatchRequest request, MapDrawing? drawing = null)
    {
        GameTime.Start();
        DynamicAction.InvalidateAll();
        Trajectory.Clear();

        var table = MatchTable.Load();
        Request = request;
        Random = new Random(request.Seed);
        Variables = table.AllVariables(request.Short);
        MatchConfiguration.ApplyGameVarAttributes(Variables);
        Arena = new Arena(drawing is null && request.CustomMap is { } custom ? custom.ToUncompressed() : (drawing ?? LoadMap(request, Random)).ToMap(request.Mode));
        Blasts = new Blasts(this);
        Loot = new Loot(this);
        Mode = MatchMode.Create(this);
        PlaceProps();
        SeatPlayers(BotRoster.Fill(request, table.BotNames, Random));
    }

    /// <summary>Raised once for each player, when it is out or the match is over.</summary>
    public event Action<Player, MatchResultCode>? Concluded;

    public MatchRequest Request { get; }

    public GameVars Variables { get; }

    public Random Random { get; }

    public Arena Arena { get; }

    public MatchMode Mode { get; }

    public Blasts Blasts { get; }

    public Loot Loot { get; }

    public MatchOutbox Outbox { get; } = new();

    /// <summary>Everybody, in the order of the seats, alive or not.</summary>
    public List<Player> Players { get; } = [];

    public List<Bomb> Bombs { get; } = [];

    public List<Pickup> Pickups { get; } = [];

    /// <summary>The teams' starting places, each team's nearest to the middle first.</summary>
    public List<SpawnPoint> SpawnPoints { get; } = [];

    public Stage Stage { get; private set; }

    public bool IsRunning => Stage is not (Stage.Waiting or Stage.Finished);

    // A client never forgets an id, so none is used twice.
    public ushort NextEntityId() => checked(++lastEntityId);

    public void SetStage(Stage stage)
    {
        Stage = stage;
        Outbox.StageChanged(stage);
    }

    public void Tick()
    {
        if (!IsRunning)
        {
            return;
        }

        GameTime.Update();
        Trajectory.Update();
        Each(Players, static player => player.Driver?.Drive());
        DynamicAction.Update(GameTime.GameTick);
        Each(Players, static player => player.Update());
        Each(Bombs, static bomb => bomb.Update());
        Each(Pickups, static pickup => pickup.Update());
        Mode.Update();
        Bombs.RemoveAll(static bomb => !bomb.IsAlive);
        Pickups.RemoveAll(static pickup => !pickup.IsAlive);

        if (++tick * GameTime.NetTickRate % GameTime.TickRate < GameTime.NetTickRate)
        {
            Outbox.PlayerStates(Players);
        }
    }

    public void Spawn(Bomb bomb)
    {
        Bombs.Add(bomb);
        Outbox.Spawned(bomb);
    }

    public void Spawn(Pickup pickup)
    {
        Pickups.Add(pickup);
        Outbox.Spawned(pickup);
    }

    /// <summary>Turns a cell into a hole, into which everything on it falls.</summary>
    public void Drop(ArenaCell cell)
    {
        Outbox.TileDrop(cell, now: true);
        cell.Prop?.Destroy(DeathReason.Fell);
        cell.SetImpassable();
        Bombs.FindAll(bomb => bomb.IsResting && bomb.Cell == cell).ForEach(bomb => bomb.Remove(DeathReason.Fell));
        Pickups.FindAll(pickup => pickup.IsAlive && pickup.Cell == cell).ForEach(pickup => pickup.Remove());
        Players.FindAll(player => player.Cell == cell).ForEach(player => player.Kill(DeathReason.Fell, player.Position));
    }

    /// <summary>Settles one player's match. The mode has given it its placement.</summary>
    public void Conclude(Player player, MatchResultCode result)
    {
        Outbox.Result(player, result);
        Concluded?.Invoke(player, result);
    }

    private static void Each<T>(List<T> entities, Action<T> update) where T : Entity
    {
        // An update may spawn more.
        for (int i = 0; i < entities.Count; i++)
        {
            if (entities[i].IsAlive)
            {
                update(entities[i]);
            }
        }
    }

    // A mode's own map set; a requested map of another set gives way to one of the mode's.
    private static MapDrawing LoadMap(MatchRequest request, Random random)
    {
        string set = MatchMode.MapSetOf(request.Mode);
        string[] names = MapDrawing.FileNamesOf(set);
        return MapDrawing.Load(request.Map is { } map && names.Contains(map) ? map : random.GetItems(names, 1)[0], set);
    }

    private void SeatPlayers(List<MatchSeat> seats)
    {
        Vector3[] starts = StartsFor(seats.Count);
        var danger = new DangerMap(this);
        foreach ((int index, MatchSeat seat) in seats.Index())
        {
            PlayerBuild build = Mode.BuildFor(seat, index);
            var player = new Player(this, seat, build, Mode.StartFor(build, index) ?? starts[index]);
            Mode.Equip(player);
            player.Driver = seat.IsBot && !Request.IdleBots ? new Bot(player, BotTemper.Roll(seat.Trophies, Random), danger) : null;
            Players.Add(player);
        }
    }

    /// <summary>
    /// Where each seat starts unless its mode says otherwise: on the places that a drawn map's maker marked, when the request says so,
    /// and otherwise, as for seats beyond them, which a lobby does not give, apart on the open ground.
    /// </summary>
    private Vector3[] StartsFor(int count)
    {
        ArenaCell[] marked = !Request.StartsOnMarks
            ? []
            : Array.FindAll(Arena.Cells, cell => cell.IsOpen && Arena.ObjectOn(cell).id == (ushort)MapObject.Type.Varnel_SpawnPoint);
        Random.Shuffle(marked);
        Vector3[] rest = SpawnPlaces.Choose(Arena, Math.Max(count - marked.Length, 0), cell => !IsPropOn(cell) && !marked.Contains(cell), Random);
        return [.. Apart(marked, Math.Min(count, marked.Length)), .. rest];
    }

    /// <summary>
    /// As many of the places as are asked for, as far from each other as they lie: the outermost first, then each the farthest from
    /// those taken, so that two players on a row of marks start at its ends rather than side by side.
    /// </summary>
    private static IEnumerable<Vector3> Apart(ArenaCell[] places, int count)
    {
        List<Vector3> chosen = [];
        for (int i = 0; i < count; i++)
        {
            chosen.Add(places.Select(cell => cell.Center).Where(place => !chosen.Contains(place))
                .MaxBy(place => chosen.Count == 0 ? place.LengthSquared() : chosen.Min(other => Vector3.DistanceSquared(place, other))));
        }

        return chosen;
    }

    private void PlaceProps()
    {
        foreach (ArenaCell cell in Arena.Cells)
        {
            MapObject data = Arena.ObjectOn(cell);
            if (!MapMetadata.TryGetMetadata(data.id, out var metadata))
            {
                continue;
            }

            if (IsPropOn(cell))
            {
                cell.Place(new Prop(this, cell, data, metadata));
            }
            else if (data.id is (ushort)MapObject.Type.FreeForAll_Spawner or (ushort)MapObject.Type.WobbetSpawner)
            {
                // A cannon has no entity of its own, and stands as a solid prop that nothing breaks.
                cell.Place(new Prop(this, cell, data, metadata with { type = EntityType.Map_Prop }));
            }
            else if (metadata.type is EntityType.Spawnpoint_A or EntityType.Spawnpoint_B)
            {
                SpawnPoints.Add(new SpawnPoint(this, cell, data, metadata.type == EntityType.Spawnpoint_A ? (byte)0 : (byte)1));
            }
        }

        // The clients line a winning team up from its point nearest the middle.
        SpawnPoints.Sort((a, b) => (a.Team, a.Position.LengthSquared()).CompareTo((b.Team, b.Position.LengthSquared())));
    }

    private bool IsPropOn(ArenaCell cell) =>
        MapMetadata.TryGetMetadata(Arena.ObjectOn(cell).id, out var metadata) && metadata.type is EntityType.Map_Prop or EntityType.Map_Bush;
}
