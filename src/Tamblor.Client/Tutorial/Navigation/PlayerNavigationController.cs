namespace Tamblor.Client.Tutorial;

/// <summary>Up is +z and right is +x.</summary>
[Flags]
public enum Direction
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
}

/// <summary>One arrow tile on the ground.</summary>
public sealed class PlayerNavigationNode
{
    private PlayerNavigationNode(SceneObject sceneObject) =>
        (this.sceneObject, renderer) = (sceneObject, sceneObject.GetInChildren<Renderer>());

    public SceneObject sceneObject { get; }

    /// <summary>For a look of the tiles' own; nothing reads it.</summary>
    public Renderer? renderer { get; }

    public static PlayerNavigationNode Instantiate(Template template, (int X, int Z) cell, Quaternion rotation, Transform parent) =>
        new(template.Instantiate(new Vector3(cell.X, 0, cell.Z), rotation, parent));

    public void Destroy()
    {
        if (!sceneObject.IsDestroyed)
        {
            sceneObject.Destroy();
        }
    }
}

/// <summary>Lays arrow tiles on the ground, from the player to where it should go.</summary>
public sealed class PlayerNavigationController : Behaviour
{
    public const string TemplateKey = "player-navigation-controller";

    /// <summary>Drawn pointing up.</summary>
    public required Template straightTile;

    /// <summary>Drawn as a right turn that leaves upward.</summary>
    public required Template cornerTile;
    public required Template targetTile;

    /// <summary>For an intro and a glow of the tiles' own; nothing reads them.</summary>
    public Curve? nodeIntroCurve;
    public Curve? nodeGlowCurve;
    public float glowSpeed = 1;

    private readonly Route route = new();
    private readonly List<PlayerNavigationNode> nodes = [];
    private bool spawnTarget;

    public static Direction GetDirection((int X, int Z) from, (int X, int Z) to) =>
        (to.X == from.X ? Direction.None : to.X < from.X ? Direction.Left : Direction.Right)
        | (to.Z == from.Z ? Direction.None : to.Z < from.Z ? Direction.Down : Direction.Up);

    public void SetWaypoints((int X, int Z)[] cells, bool showTarget)
    {
        CleanUp();
        spawnTarget = showTarget;
        Array.ForEach(cells, route.Add);
    }

    public void CleanUp()
    {
        CleanUpNodes();
        route.Clear();
        spawnTarget = false;
    }

    /// <summary>Neither the player's cell nor the last one gets an arrow.</summary>
    public void UpdatePosition((int X, int Z) cell)
    {
        if (route.points.Count == 0)
        {
            return;
        }

        CleanUpNodes();
        var path = route.JoinedFrom(cell).points;
        for (var i = 1; i < path.Count - 1; i++)
        {
            AddNode(path[i], GetDirection(path[i - 1], path[i]), GetDirection(path[i], path[i + 1]));
        }

        if (spawnTarget)
        {
            AddNode(path[^1], Direction.None, Direction.None);
        }
    }

    public void CleanUpNodes()
    {
        nodes.ForEach(node => node.Destroy());
        nodes.Clear();
    }

    public void AddNode((int X, int Z) cell, Direction entry, Direction exit)
    {
        var template = exit == Direction.None ? targetTile : entry == exit ? straightTile : cornerTile;
        var degrees = exit switch { Direction.Right => 90, Direction.Down => 180, Direction.Left => 270, _ => 0 };
        var turnsLeft = (entry, exit)
            is (Direction.Right, Direction.Up) or (Direction.Left, Direction.Down)
            or (Direction.Up, Direction.Left) or (Direction.Down, Direction.Right);

        var node = PlayerNavigationNode.Instantiate(template, cell, Rotations.Euler(0, degrees, 0), Transform);
        node.sceneObject.Name = $"{cell} ({entry}>{exit})";
        node.sceneObject.Transform.LocalScale = new Vector3(turnsLeft ? -1 : 1, 1, 1);
        nodes.Add(node);
    }
}
