namespace Tamblor.Client.Events;

public static partial class GameEvents
{
    /// <summary>Finds the cell under a position, once the world has loaded.</summary>
    public static Func<Vector3, MapCell?>? GetCell { get; set; }

    /// <summary>A cell, with false for the warning that it will drop and true for the drop.</summary>
    public static PersistentEventTemplate<Vector3Int, bool> OnDropCell
    {
        get => Get<PersistentEventTemplate<Vector3Int, bool>>();
        set => Set(value);
    }
}
