/*
 * Runs the editor's painting frame by frame. Once a camera and a map have arrived, Update projects
 * the pointer onto the ground plane to get worldTarget, then opens, extends or closes a stroke.
 * Each cell goes through AttemptToPlaceObject, which also makes the mirrored copies, and
 * SendSetObject, which applies the layer rules, records the change in currentCommands and fires
 * SET_OBJECT. Release moves the finished stroke to toUndo, and undo and redo pass commands between
 * the two stacks. A new map empties that history.
 */
using System.Runtime.InteropServices;
using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>
/// Turns the pointer into edits: a press opens a stroke, every cell the pointer passes gets the selected object (mirrored as asked),
/// and the release makes the stroke one command to undo. A tap on a placed, turnable object turns it instead.
/// </summary>
public sealed class MapMakerControlModule : Module
{
    /// <summary>How long a press would be held to turn an object, in seconds. Objects turn on a tap, and nothing reads this.</summary>
    public const float ROTATE_HOLD_THRESHOLD = 1.0f;

    private const float RotationStep = 90;
    /// <summary>
    /// Below this slope the view ray counts as parallel to the ground, which keeps Update from
    /// dividing by a value near zero.
    /// </summary>
    private const float ParallelTolerance = 1e-4f;
    private const ushort Water = (ushort)MapObject.Type.Water;

    private Plane plane;
    private MapMakerCamera? camera;
    private Mirroring mirroring;
    private readonly Stack<ISideEffect> toUndo = new();
    private readonly Stack<ISideEffect> toRedo = new();
    /// <summary>
    /// The open stroke. It holds a cell once at most, and ground and object slots of a column count
    /// as different cells.
    /// </summary>
    private MapSetCommand currentCommands = new();
    /// <summary>
    /// Null means that the stroke erases.
    /// </summary>
    private MapMakerObjectData? currentObject;
    private Mouse? currentMouse;
    private Keyboard? currentKeyboard;
    private PointerEventData? pointerData;
    private byte mapWidth, mapDepth, mapHeight;
    private MapMakerObject[] mapMakerObjects = [];
    private GameMode currentGameMode;
    private bool isPainting;
    /// <summary>
    /// Chosen at the press and kept for the whole stroke, so an erasing drag stays on one layer:
    /// objects if the pressed cell held one, otherwise the ground.
    /// </summary>
    private bool shouldDeleteGround;
    private bool hasTouchSupport;
    private bool hasKeyboardSupport;
    private bool hasMouseSupport;

    /// <summary>The screens whose buttons keep the pointer from painting; others, the notices among them, let it through.</summary>
    private readonly List<HitTester?> graphicRaycasters = [];

    private bool shouldUpdate;
    private Vector3Int startingPosition;

    /// <summary>
    /// Factors for a cell's coordinates: Horizontal flips Z, Vertical flips X, Diagonal flips both.
    /// Y keeps its factor of 1, so a copy stays on its layer.
    /// </summary>
    private static readonly (Mirroring Flag, Vector3Int Vector)[] mirrorDictionary =
    [
        (Mirroring.Horizontal, new(1, 1, -1)),
        (Mirroring.Vertical, new(-1, 1, 1)),
        (Mirroring.Diagonal, new(-1, 1, -1)),
    ];

    /// <summary>
    /// The ground cell under the pointer, with Y at 0. It keeps its last value while the view ray
    /// misses the ground.
    /// </summary>
    private Vector3Int worldTarget;

    protected override Task OnLoaded()
    {
        // Kept for the count limit in ValidateObject.
        GlobalEvents.SubPersistent<MapMakerObject[]>(Keys.UPDATED, objects => mapMakerObjects = objects);
        plane = new Plane(Vector3.UnitY, 0);
        GlobalEvents.Sub<MapMakerCamera>(Keys.CAMERA_INITIALIZED, OnCameraInitialized);

        // The editor's screens are made as its components load, which may be before the camera is ready.
        View.SubOnCreated<MapMakerObjectsView>(() => AddRaycaster(View.GetGraphicRaycaster<MapMakerObjectsView>(), "MapMakerObjectsView"));
        View.SubOnCreated<MapMakerMapEditorView>(() => AddRaycaster(View.GetGraphicRaycaster<MapMakerMapEditorView>(), "MapMakerMapEditorView"));
        View.SubOnCreated<VARNELMapMakerCreateMapPopup>(() =>
            AddRaycaster(View.GetGraphicRaycaster<VARNELMapMakerCreateMapPopup>(), "MapMakerCreateMapPopup"));
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        graphicRaycasters.Clear();
        OrvekEvents.onUpdate -= Update;
        return Task.CompletedTask;
    }

    private void AddRaycaster(HitTester? raycaster, string screen)
    {
        GameLog.Info($"{screen} graphic raycaster: {raycaster is null}");
        graphicRaycasters.Add(raycaster);
    }

    private void OnCameraInitialized(MapMakerCamera initialized)
    {
        camera = initialized;
        // The list may hold null, which IsOverInterface counts as no hit.
        graphicRaycasters.Add(View.GetGraphicRaycaster<ChoiceDialogView>());
        GlobalEvents.Sub<MapMakerObjectData?>(Keys.SET_CURRENT_OBJECT, data => currentObject = data);
        GlobalEvents.Sub<Mirroring>(Keys.SET_MIRROR, value => mirroring = value);
        GlobalEvents.Sub(Keys.UNDO, OnUndo);
        GlobalEvents.Sub(Keys.REDO, OnRedo);
        pointerData = new PointerEventData();
        hasTouchSupport = InputHelper.DevicePresent<Touchscreen>();
        hasKeyboardSupport = InputHelper.TryGetDevice(out currentKeyboard);
        hasMouseSupport = InputHelper.TryGetDevice(out currentMouse);
        // Update reads pointerData and the device fields, so it is hooked up only after they are
        // set.
        OrvekEvents.onUpdate += Update;
        // A map may have been loaded before the camera was ready. It is taken from the query here,
        // and later ones come through LOADED.
        if (GlobalEvents.QueryValue<MapMakerData>(Keys.GET_CURRENT_DATA) is { } data)
        {
            OnNewMap(data.map);
        }

        GlobalEvents.Sub<Map>(Keys.LOADED, OnNewMap);
    }

    /// <summary>
    /// Commands hold cells and ids of the map they were made on, so both stacks and the open stroke
    /// are dropped before the new size is used.
    /// </summary>
    private void OnNewMap(Map map)
    {
        toUndo.Clear();
        toRedo.Clear();
        GlobalEvents.Fire(Keys.UNDO_REDO_UPDATED, (0, 0));
        currentCommands = new MapSetCommand();
        currentObject = null;
        (currentGameMode, mapWidth, mapDepth, mapHeight) = (map.gameMode, map.width, map.depth, map.height);
        shouldUpdate = true;
    }

    private bool InMap(Vector3Int cell) => Map.InBounds(cell.X, cell.Z, mapWidth, mapDepth);

    private void Update()
    {
        if (!shouldUpdate || camera is null)
        {
            return;
        }

        var touches = RawInput.Touchscreen.Touches;
        if (hasTouchSupport && touches.Length == 1)
        {
            pointerData!.Position = touches[0].Position;
        }

        // With a mouse present its position replaces the touch position, and the press and release
        // tests below follow the same choice.
        if (currentMouse is not null)
        {
            pointerData!.Position = currentMouse.Position;
        }

        var pointer = pointerData!.Position;
        var (origin, direction) = camera.Camera.ScreenPointToRay(pointer);
        bool overInterface = IsOverInterface(pointer);
        float facing = Plane.DotNormal(plane, direction);
        // Distance along the ray to the ground: the origin's height over the plane, negated,
        // divided by the ray's slope. From height 10 with a slope of -0.5 it is -10 / -0.5 = 20. A
        // negative result lies behind the camera and is ignored.
        if (MathF.Abs(facing) > ParallelTolerance && -Plane.DotCoordinate(plane, origin) / facing is > 0 and var distance)
        {
            var point = origin + (direction * distance);
            // Cells are centred on whole numbers, so rounding finds the nearest one. A tie goes to
            // the even cell: 2.5 gives 2 and 3.5 gives 4.
            worldTarget = new Vector3Int((int)MathF.Round(point.X, MidpointRounding.ToEven), 0, (int)MathF.Round(point.Z, MidpointRounding.ToEven));
        }

        bool canPaint = InMap(worldTarget) && !overInterface;
        // A touch has no button edges here, so isPainting supplies them: one finger while idle is
        // a press, and no finger while painting is a release.
        bool pressed = currentMouse is not null ? currentMouse[MouseButton.Left].WasPressedThisFrame : !isPainting && touches.Length == 1;
        bool released = currentMouse is not null ? currentMouse[MouseButton.Left].WasReleasedThisFrame : isPainting && touches.Length == 0;
        if (pressed)
        {
            GameLog.Info("IS FIRST PLACEMENT!");
            startingPosition = worldTarget;
            isPainting = true;

            // A press over the interface opens the stroke too, so dragging from a button onto the map paints, but never the cell under
            // the button.
            startingCovered = overInterface;
            if (InMap(startingPosition))
            {
                // Id 0 in the object slot means that nothing stands there, so erasing works on the
                // ground instead.
                shouldDeleteGround = ObjectAt(startingPosition with { Y = 1 }).id == 0;
            }
        }
        else if (canPaint && isPainting && worldTarget != startingPosition)
        {
            // The pressed cell is painted only once the pointer has moved to another cell. Until
            // then the press may still prove to be a tap that turns the object.
            if (!startingCovered && !currentCommands.Contains(Target(startingPosition)))
            {
                AttemptToPlaceObject(startingPosition);
            }

            // A pointer that crossed several cells since the last frame paints them all, or a quick stroke would have holes.
            foreach (var cell in Passed(lastPassed ?? worldTarget, worldTarget))
            {
                AttemptToPlaceObject(cell);
            }
        }

        // Leaving the map or crossing the interface forgets the last cell. The stroke then resumes
        // at the pointer, with no line drawn across the gap.
        lastPassed = isPainting && canPaint ? worldTarget : null;
        // Comes after painting, so cells passed in the frame of the release still join the stroke.
        if (released && isPainting)
        {
            Release(canPaint);
        }

        if (hasKeyboardSupport && (currentKeyboard![Key.LeftCtrl].IsPressed || currentKeyboard[Key.RightCtrl].IsPressed))
        {
            if (currentKeyboard[Key.Z].WasPressedThisFrame)
            {
                OnUndo();
            }

            if (currentKeyboard[Key.Y].WasPressedThisFrame)
            {
                OnRedo();
            }
        }
    }

    /// <summary>
    /// Over one of the editor's screens, or over the loading screen, behind which the pieces of a new theme are still coming and no
    /// placement could be shown.
    /// </summary>
    private bool IsOverInterface(Vector2 pointer)
    {
        int hits = 0;
        foreach (var raycaster in graphicRaycasters)
        {
            hits += raycaster?.Raycast(pointer) is not null ? 1 : 0;
        }

        return hits > 0 || CanvasInput.Raycast(pointer)?.SceneObject.GetInParents<LoadingScreen>() is not null;
    }

    private bool startingCovered;
    private Vector3Int? lastPassed;

    /// <summary>The cells of the line from one cell to another, without the first: a step at a time, each beside the one before.</summary>
    internal static IEnumerable<Vector3Int> Passed(Vector3Int from, Vector3Int to)
    {
        // Integer line stepping: dz is held negative, and error tells which axis lags behind the
        // ideal line. From (0, 0) to (2, 1) it starts at 2 - 1 = 1 and yields (1, 1), then (2, 1).
        var (dx, dz) = (Math.Abs(to.X - from.X), -Math.Abs(to.Z - from.Z));
        var (stepX, stepZ) = (Math.Sign(to.X - from.X), Math.Sign(to.Z - from.Z));
        var (x, z, error) = (from.X, from.Z, dx + dz);
        // The exception to leaving out the first cell: without it, a stroke that enters the map at
        // a single cell would paint nothing there.
        if (from == to)
        {
            yield return to;
            yield break;
        }

        while ((x, z) != (to.X, to.Z))
        {
            // Both tests use this one value, taken before error changes, so a step can move along
            // X and Z together.
            int twice = 2 * error;
            if (twice >= dz)
            {
                (error, x) = (error + dz, x + stepX);
            }

            if (twice <= dx)
            {
                (error, z) = (error + dx, z + stepZ);
            }

            yield return new Vector3Int(x, to.Y, z);
        }
    }

    private void Release(bool canPaint)
    {
        isPainting = false;
        GameLog.Info("RELEASE!");
        bool rotated = false;
        // Only a release on the pressed cell can be a tap. Other strokes were painted by Update as
        // they went.
        if (worldTarget == startingPosition && InMap(worldTarget))
        {
            // A tap on a button turns nothing underneath it.
            rotated = canPaint && TryRotateStartingPosition();
            // A stroke that left its first cell and came back has already painted it, hence the
            // check.
            if (!rotated && canPaint && !currentCommands.Contains(Target(worldTarget)))
            {
                AttemptToPlaceObject(worldTarget);
            }
        }

        // A turn has pushed its own command, and an empty stroke is left out so that no undo step
        // does nothing.
        if (!rotated && currentCommands.Count > 0)
        {
            toUndo.Push(currentCommands);
            // The pushed command now belongs to the history, so the next stroke needs an object of
            // its own.
            currentCommands = new MapSetCommand();
        }

        GlobalEvents.Fire(Keys.UNDO_REDO_UPDATED, (toUndo.Count, toRedo.Count));
        GlobalEvents.Fire(Keys.DONE_PAINTING);
    }

    /// <summary>The slot that the selected tool would change in a column.</summary>
    private Vector3Int Target(Vector3Int cell) => cell with { Y = currentObject is null ? (shouldDeleteGround ? 0 : 1) : (currentObject.isGround ? 0 : 1) };

    private MapMakerObject ObjectAt(Vector3Int cell) =>
        GlobalEvents.QueryValueWithParameter<MapMakerObject, Vector3Int>(Keys.GET_OBJECT_AT, cell);

    /// <summary>
    /// Picks the object and the layer for a cell and says whether the tool may place it. It changes
    /// nothing. Mirrored copies pass through it again, so each gets its own random rotation and its
    /// own count check.
    /// </summary>
    private (bool Ok, MapMakerObject Object, Vector3Int Cell) ValidateObject(MapMakerObjectData? data, Vector3Int cell)
    {
        if (data is null)
        {
            return (true, default, cell with { Y = shouldDeleteGround ? 0 : 1 });
        }

        var placed = new MapMakerObject(data.GetID(), data.isRandomRotation ? RotationStep * GameRandom.Range(0, 4) : 0);
        var target = cell with { Y = data.isGround ? 0 : 1 };
        // Tested before the limit, so passing over a cell already painted in this stroke shows no
        // notice.
        if (currentCommands.Contains(target))
        {
            return (false, placed, target);
        }

        int most = data.GetMaxCount(currentGameMode);
        var ids = data.GetAllId();
        // All ids of the palette entry count together, and a maximum below 1 means no limit. With
        // a maximum of 2, the third is refused.
        if (most >= 1 && MapMakerObject.CountOf(mapMakerObjects, CollectionsMarshal.AsSpan(ids)) >= most)
        {
            Notice.Show("map-maker-cant-place-object-type".ToLsTag());
            return (false, placed, target);
        }

        return (true, placed, target);
    }

    private void AttemptToPlaceObject(Vector3Int cell)
    {
        var placement = ValidateObject(currentObject, cell);
        if (!placement.Ok)
        {
            return;
        }

        GlobalEvents.Fire(Keys.SET_SHOULD_SAVE, true);
        SendSetObject(placement.Object, placement.Cell);
        foreach (var (flag, vector) in mirrorDictionary)
        {
            if (!mirroring.HasFlag(flag))
            {
                continue;
            }

            var mirrored = new Vector3Int(placement.Cell.X * vector.X, placement.Cell.Y * vector.Y, placement.Cell.Z * vector.Z);
            // With an even width the mirror axis runs between two cells, so the image moves by
            // one: X of 3 becomes -3, then -4, and 0 pairs with -1. With an odd width, 0 is its
            // own image.
            if (vector.X < 0 && mapWidth % 2 == 0)
            {
                mirrored = mirrored with { X = mirrored.X - 1 };
            }

            if (vector.Z < 0 && mapDepth % 2 == 0)
            {
                mirrored = mirrored with { Z = mirrored.Z - 1 };
            }

            // A cell on the axis can be its own image, and with several modes on, an image may
            // already be painted. Both are skipped.
            if (mirrored != placement.Cell && !currentCommands.Contains(mirrored) && ValidateObject(currentObject, mirrored) is { Ok: true } copy)
            {
                SendSetObject(copy.Object, copy.Cell);
            }
        }
    }

    /// <summary>
    /// Writes one slot and may first write the other slot of the column, through ValidatePlacement.
    /// Both land in the same stroke, so one undo restores them together.
    /// </summary>
    private void SendSetObject(MapMakerObject placed, Vector3Int cell)
    {
        // The first write to a cell in a stroke wins, which keeps the recorded previous object the
        // one from before the stroke.
        if (currentCommands.Contains(cell) || !ValidatePlacement(ref placed, cell))
        {
            return;
        }

        // Must be read before SET_OBJECT is fired, or undo would have the new object as its
        // previous one.
        var previous = ObjectAt(cell);
        currentCommands.Add(cell, new MapSetCommand.Data(placed.id, placed.rotation, previous.id, previous.rotation));
        GameLog.Info($"<color=cyan>Will send set id from {previous.id} to {placed.id} with pos {cell}</color>");
        GlobalEvents.Fire(Keys.SET_OBJECT, (cell, placed));
    }

    /// <summary>The layer rules: water clears what stands on it, nothing stands on air, and erased ground becomes plain ground.</summary>
    private bool ValidatePlacement(ref MapMakerObject placed, Vector3Int cell)
    {
        // The cast turns a negative Y into a huge number, so one comparison covers both ends of
        // the range.
        if (!InMap(cell) || (uint)cell.Y >= mapHeight)
        {
            return false;
        }

        if (placed.id == Water)
        {
            if (cell.Y != 0)
            {
                return false;
            }

            // Id 0 above the ground passes the rules without writing further, so this nested call
            // ends there.
            SendSetObject(default, cell with { Y = 1 });
            return true;
        }

        if (placed.id == 0)
        {
            if (cell.Y == 0)
            {
                // Changed through the ref, so SendSetObject records and sends plain ground instead
                // of a hole.
                placed = new MapMakerObject(MapObject.GroundId, placed.rotation);
            }

            return true;
        }

        if (cell.Y == 0)
        {
            return true;
        }

        var ground = ObjectAt(cell with { Y = 0 });
        if (ground.id == 0)
        {
            return false;
        }

        if (ground.id == Water)
        {
            // An object put on water replaces it with plain ground first, so that it has something
            // to stand on.
            SendSetObject(new MapMakerObject(MapObject.GroundId, 0), cell with { Y = 0 });
        }

        return true;
    }

    private bool TryRotateStartingPosition()
    {
        // The selected object decides, not the one under the pointer: with no selection or one
        // that can't turn, the tap goes on to place or erase.
        if (currentObject is not { canRotate: true } selected)
        {
            return false;
        }

        var (groundCell, objectCell) = (startingPosition with { Y = 0 }, startingPosition with { Y = 1 });
        bool groundMatch = selected.IsId(ObjectAt(groundCell).id);
        bool objectMatch = selected.IsId(ObjectAt(objectCell).id);
        if (!groundMatch && !objectMatch)
        {
            return false;
        }

        // If both layers match the selection, the ground is the one turned.
        var command = new MapRotateCommand(groundMatch ? groundCell : objectCell, RotationStep);
        toUndo.Push(command);
        command.Apply();
        GlobalEvents.Fire(Keys.SET_SHOULD_SAVE, true);
        return true;
    }

    /// <summary>
    /// Takes the newest command back and hands it to toRedo. With three strokes made and nothing to
    /// redo, one undo reports (2, 1).
    /// </summary>
    private void OnUndo()
    {
        if (!toUndo.TryPop(out var command))
        {
            return;
        }

        command.Undo();
        if (command is MapSetCommand stroke)
        {
            GameLog.Info($"<color=red>UNDOING {stroke.Count} SET COMMANDS: {stroke}</color>");
        }

        toRedo.Push(command);
        GlobalEvents.Fire(Keys.ON_UNDO);
        GlobalEvents.Fire(Keys.UNDO_REDO_UPDATED, (toUndo.Count, toRedo.Count));
        // Going back changes the map too, so it must be saved again.
        GlobalEvents.Fire(Keys.SET_SHOULD_SAVE, true);
    }

    /// <summary>
    /// The reverse of OnUndo: Apply repeats the command, which returns to toUndo and can be undone
    /// again.
    /// </summary>
    private void OnRedo()
    {
        if (!toRedo.TryPop(out var command))
        {
            return;
        }

        command.Apply();
        if (command is MapSetCommand stroke)
        {
            GameLog.Info($"<color=green>REDOING {stroke.Count} SET COMMANDS: {stroke}</color>");
        }

        toUndo.Push(command);
        GlobalEvents.Fire(Keys.ON_REDO);
        GlobalEvents.Fire(Keys.UNDO_REDO_UPDATED, (toUndo.Count, toRedo.Count));
        GlobalEvents.Fire(Keys.SET_SHOULD_SAVE, true);
    }
}
