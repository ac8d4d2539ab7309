/*
 * Draws mannequins to textures, driven by global events, along two paths. A live request gets a
 * turntable of its own, kept by id, which later events turn, redress, pause or destroy. Stills
 * wait in a queue for one shared mannequin: Run, late in each frame, has TakeStills hand over the
 * last picture, capture the dressed mannequin and dress it for the next request, while OnDressed
 * reports that the pieces are on. The current instruction is the lock on that mannequin, so no
 * second request may dress it before the first is captured.
 */
using static Tamblor.Events.EventConstants.MannequinRenderer;

namespace Tamblor.Client.Match;

/// <summary>
/// Answers the <see cref="MannequinRenderer"/>: a mannequin for each live picture, and one that poses for all stills in turn.
/// </summary>
public sealed class MannequinRenderingComponent : BaseComponent
{
    /// <summary>Leaves room in the picture for tall ears, also in mid-hop.</summary>
    private const float MannequinScale = 0.9f;

    private static readonly Vector3 StillPlace = new(1000);

    /// <summary>
    /// Created in OnLoaded and kept through scene loads, so OnUnloaded has to destroy it by hand.
    /// </summary>
    private Character mannequinStill = null!;
    private readonly Dictionary<string, Turntable> mannequinRealtime = [];
    /// <summary>
    /// Kept apart from the turntables because an entry outlasts DestroyRealtime; Pause looks here,
    /// not in the turntable.
    /// </summary>
    private readonly Dictionary<string, RenderReference> realtimeReference = [];
    private readonly Queue<MannequinRenderData> stillQueue = [];
    /// <summary>
    /// Null while no still is in work. After its capture an instruction stays for one more frame,
    /// unless the next request replaces it at once.
    /// </summary>
    private RenderInstruction? currentInstruction;

    /// <summary>
    /// The still drawn in the last frame, read back in this one. Reading it in the frame that draws it waits for the device to fill
    /// it; by the next frame it is filled.
    /// </summary>
    private (MannequinRenderData Request, RenderTexture Picture)? developing;

    protected override void OnLoaded()
    {
        mannequinStill = CreateMannequin("Mannequin - Still");
        mannequinStill.SceneObject.SurvivesSceneLoad = true;
        mannequinStill.Transform.Position = StillPlace;
        mannequinStill.PrepareForStillRendering();
        GlobalEvents.RegisterPublisher<RenderTexture?, MannequinRenderData>(REQUEST_REALTIME, RequestRealtime);
        GlobalEvents.RegisterPublisher<Character?, string>(MannequinRenderer.CharacterQuery, FindCharacter);
        GlobalEvents.Sub<MannequinRenderData>(REQUEST_STILL, RequestStill);
        GlobalEvents.Sub<MannequinRenderUpdate>(UPDATE, Update);
        GlobalEvents.Sub<RenderRotateData>(ROTATE_REALTIME, Rotate);
        GlobalEvents.Sub<RenderRotateBackData>(ROTATE_BACK_REALTIME, RotateBack);
        GlobalEvents.Sub<string>(RESET_ROTATION_REALTIME, ResetRotation);
        GlobalEvents.Sub<RenderPauseData>(PAUSE, Pause);
        GlobalEvents.Sub<string>(DESTROY_REALTIME, DestroyRealtime);
        GlobalEvents.Sub(RESET_RENDER, DropWaitingStills);
        OrvekEvents.onLateUpdate += Run;
    }

    protected override void OnUnloaded()
    {
        // Goes first, so that Run cannot reach the mannequins destroyed below.
        OrvekEvents.onLateUpdate -= Run;
        GlobalEvents.ClearPublisher(REQUEST_REALTIME);
        GlobalEvents.ClearPublisher(MannequinRenderer.CharacterQuery);
        mannequinStill.Unload();
        mannequinStill.SceneObject.DestroyNow();
        // A picture still developing has been handed to nobody, so it is released here. With the
        // instruction cleared too, a late OnDressed only logs.
        developing?.Picture.Dispose();
        (currentInstruction, developing) = (null, null);
        stillQueue.Clear();
        foreach (var turntable in mannequinRealtime.Values)
        {
            turntable.Dispose();
        }

        mannequinRealtime.Clear();
        foreach (var reference in realtimeReference.Values)
        {
            reference.Dispose();
        }

        realtimeReference.Clear();
    }

    private static Character CreateMannequin(string name)
    {
        var mannequin = AssetDB.Instantiate<Character>(Character.TemplateKey);
        mannequin.SceneObject.Named(name).Scaled(MannequinScale).SetLayerRecursively(Layers.Renderable);
        return mannequin;
    }

    /// <summary>
    /// Null for an unknown id, which makes the rotation events for it do nothing.
    /// </summary>
    private Turntable? Find(string id) => mannequinRealtime.GetValueOrDefault(id);

    private Character? FindCharacter(string id) => Find(id)?.Model as Character;

    private void RequestStill(MannequinRenderData data) => stillQueue.Enqueue(data);

    /// <summary>
    /// Only requests still in the queue are dropped; the one being dressed and the one developing
    /// are finished.
    /// </summary>
    private void DropWaitingStills() => stillQueue.Clear();

    private void Rotate(RenderRotateData data) => Find(data.id)?.Rotate(data.value);

    private void RotateBack(RenderRotateBackData data) => Find(data.id)?.RotateBack(data.rotateSpeed);

    private void ResetRotation(string id) => Find(id)?.ResetRotation();

    private void Pause(RenderPauseData data)
    {
        if (realtimeReference.TryGetValue(data.id, out var reference))
        {
            reference.Paused = data.isPaused;
        }
    }

    private RenderTexture? RequestRealtime(MannequinRenderData data)
    {
        // A known id keeps its mannequin and texture and is only dressed anew. The request's width
        // and height play no part here, since live pictures have a fixed size.
        if (Find(data.id) is not { } turntable)
        {
            mannequinRealtime[data.id] = turntable = new Turntable(CreateMannequin(data.id), Turntable.PictureSize);
            // A new live picture starts paused, and nothing in this method lifts that; a PAUSE
            // event with isPaused false does.
            turntable.Pause(true);
            turntable.Texture?.Name = data.id;
            if (turntable.Reference is { } reference)
            {
                realtimeReference[data.id] = reference;
            }
        }

        // The cast holds because this method alone fills the dictionary, with models from
        // CreateMannequin.
        var mannequin = (Character)turntable.Model;
        // Comes before the dressing, and also keeps Run from putting the mannequin back to rest in
        // this frame and the next.
        turntable.Wake();
        turntable.ResetRotation();
        mannequin.UpdateVisual(data.loadout, data.animal, data.onDoneRenderingRealtime, genericAnimation: false);
        (mannequin.PositionOffset, mannequin.RotationOffset) = (data.positionOffset, data.rotationOffset);
        mannequin.SetWeaponVisible(!data.hideWeapon);
        if (data.onAnimate is { } animate)
        {
            animate(mannequin.Animator);
        }
        else
        {
            mannequin.PrepareForStillRendering();
        }

        return realtimeReference.GetValueOrDefault(data.id)?.renderTexture;
    }

    private void Update(MannequinRenderUpdate update)
    {
        // Unlike RequestRealtime, this creates nothing for an unknown id, and it leaves rotation,
        // offsets and animation as they are.
        if (Find(update.id) is not { Model: Character mannequin } turntable)
        {
            return;
        }

        turntable.Wake();
        if (update.hideWhileUpdating)
        {
            // Has to happen before UpdateVisual: with all pieces loaded, Reveal runs within that
            // call, and hiding afterwards would leave the model hidden.
            mannequin.SceneObject.SetActive(false);
        }

        mannequin.UpdateVisual(update.loadout, update.animal, Reveal, genericAnimation: false);
        mannequin.SetWeaponVisible(!update.hideWeapon);

        void Reveal()
        {
            if (update.hideWhileUpdating)
            {
                mannequin.SceneObject.SetActive(true);
            }

            update.onRenderComplete?.Invoke();
        }
    }

    private void DestroyRealtime(string id)
    {
        if (!mannequinRealtime.TryGetValue(id, out var turntable))
        {
            GameLog.Error($"Trying to destroy realtime but id {id} doesn't exist!");
        }
        else if (!turntable.Model.IsAlive())
        {
            GameLog.Error($"Trying to destroy realtime but id {id} is NULL!");
        }
        else
        {
            // The picture's handle stays until the id is asked for again, or the service unloads.
            mannequinRealtime.Remove(id);
            turntable.Dispose();
        }
    }

    /// <summary>
    /// Late in each frame, once the animators have posed: takes the next still, and lets every mannequin that nothing shows rest,
    /// the still's one between stills.
    /// </summary>
    private void Run()
    {
        // Runs before the rest check, which depends on the instruction and queue that it leaves
        // behind.
        TakeStills();
        mannequinStill.Rest(currentInstruction is null && stillQueue.Count == 0);
        foreach (var turntable in mannequinRealtime.Values)
        {
            turntable.RestUnlessShown();
        }
    }

    /// <summary>
    /// With pieces already loaded, a request is dressed in frame 1, captured in frame 2 and handed
    /// over in frame 3. The next one is dressed in frame 2, right after the capture, so a full
    /// queue yields one still per frame.
    /// </summary>
    private void TakeStills()
    {
        if (developing is { } taken)
        {
            // Emptied and delivered before anything else, because Capture may fill the field again
            // in this same call.
            developing = null;
            taken.Request.SetTexture(taken.Picture);
        }

        if (currentInstruction is { } instruction)
        {
            // Pieces are still loading. Taking another request now would redress the mannequin
            // under this one.
            if (!instruction.IsComplete)
            {
                return;
            }

            // Captured in an earlier frame with nothing queued behind it; clearing it lets the
            // mannequin rest.
            if (instruction.RenderFrames != 0)
            {
                currentInstruction = null;
            }
            else
            {
                Capture(instruction);
                // The count goes from 0 to 1, so an instruction that stays current is not captured
                // twice.
                instruction.Yield();
            }
        }

        // An invalid request is taken off the queue and uses up this frame's turn.
        if (!stillQueue.TryDequeue(out var next) || !next.Valid)
        {
            return;
        }

        // Parts that print as 3, 0, 12 and 2 give "O3|H0|W12|C2". Size and offsets are not in the
        // label.
        var label = $"O{next.loadout.outfit}|H{next.loadout.hat}|W{next.loadout.weapon}|C{next.animal}";

        // Set first: a mannequin whose pieces are already loaded is dressed at once, within the call.
        currentInstruction = new RenderInstruction(label, next);
        mannequinStill.Rest(false);
        try
        {
            mannequinStill.UpdateVisual(next.loadout, next.animal, OnDressed, genericAnimation: true);
        }
        catch (KeyNotFoundException unknownAnimal)
        {
            // Without this the instruction would never complete, and every later still would wait
            // behind it.
            currentInstruction = null;
            GameLog.Error(unknownAnimal.Message);
        }
    }

    private void OnDressed()
    {
        // The callback carries no request of its own; it belongs to the current one because only
        // one is dressed at a time.
        if (currentInstruction is not { } instruction)
        {
            GameLog.Warning("A request to render a mannequin was completed updating its visuals but there is no valid instruction");
            return;
        }

        instruction.Complete();
        (mannequinStill.PositionOffset, mannequinStill.RotationOffset) = (instruction.data.positionOffset, instruction.data.rotationOffset);
        mannequinStill.PrepareForStillRendering();
    }

    private void Capture(RenderInstruction instruction)
    {
        var (label, request) = instruction;
        // Without a picture nothing develops, and the caller counts the attempt all the same, so
        // the queue moves on.
        if (ObjectRendering.Still(new RenderStillData(mannequinStill, label, request.width, request.height)) is { } picture)
        {
            developing = (request, picture);
        }
    }

    /// <summary>The still being made: its label, its request, whether the mannequin is dressed for it and how often it was taken.</summary>
    private sealed record RenderInstruction(string id, MannequinRenderData data)
    {
        public bool IsComplete { get; private set; }

        public int RenderFrames { get; private set; }

        public void Complete() => IsComplete = true;

        public void Yield() => RenderFrames++;
    }
}

/// <summary>Marks when the engine first started it.</summary>
public sealed class StartTimer : Behaviour
{
    /// <summary>
    /// Goes from false to true once and is not set back.
    /// </summary>
    public bool IsDone { get; private set; }

    protected override void WhenStarted() => IsDone = true;
}
