using Tamblor.Client.Lobby;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Tutorial;

namespace Tamblor.Client.Shell;

/// <summary>
/// Runs the map editor alone, behind its splash, on a fresh map of its own: no session, no lobby, so a save stays in the local files
/// of a development build. For whoever works on the editor.
/// </summary>
public sealed class MapMakerBooter : SceneBooter
{
    public const string SceneName = "MapMaker";

    private const string SketchName = "Sketch";
    private const byte SketchEdge = 15;

    private readonly List<ComponentSystem> subSystems = [];

    /// <summary>Evaluators that a scene may hand the booter; the editor runs without them.</summary>
    public object? masterEvaluator;
    public object? mapEditorEvaluator;

    private readonly CoreComponentSystem coreSystem = new();

    // What the scene itself holds beside the booter: the view manager, the dialogs that the editor opens, and the splash. The
    // splash ends the wait for it; nothing else of this scene would.
    private readonly ChoiceDialogModule choiceDialog = new();
    private readonly BaseComponent[] sceneComponents = [new ViewManagerComponent(), new NoticeDialogComponent(), new SplashScreenComponent()];

    protected override IEnumerable<Module> Modules => [new RenderingModule(), new InputModule(), new AudioModule()];

    protected override IEnumerable<BaseComponent> Dependencies => [new UserSessionComponent(), new CursorComponent(), new EventSystemComponent()];

    protected override async Task Boot()
    {
        var splashFinished = GlobalEvents.Await(SplashScreenComponent.FINISHED);
        await coreSystem.Load();
        await LoadDependencies();
        await choiceDialog.Load();
        Array.ForEach(sceneComponents, component => component.Load());
        await splashFinished;
        await LoadSubSystem(new ResourceComponentSystem());

        // The editor waits for a map to edit, as the lobby's list or its create popup would give one.
        var sketch = MapUtility.GenerateDefaultMap(SketchName, VARNELMapMakerCreateMapPopup.CURRENT_GAMEMODE, SketchEdge, SketchEdge);
        sketch.gameMode = VARNELMapMakerCreateMapPopup.CURRENT_GAMEMODE;
        GlobalEvents.Fire(EventConstants.MapMaker.LOAD, new MapMakerData(SketchName, sketch));
        await LoadSubSystem(new MapMakerComponentSystem());
        ProgressData.Report(1, "");
    }

    // In the order of loading: the core, the resources, the editor, and then what they all used.
    protected override async Task Unload()
    {
        await coreSystem.Unload();
        foreach (var system in subSystems)
        {
            await system.Unload();
        }

        Array.ForEach(sceneComponents, component => component.Unload());
        await UnloadDependencies(onTheOthers: choiceDialog);
        GC.Collect();
    }

    private async Task LoadSubSystem(ComponentSystem system)
    {
        subSystems.Add(system);
        await system.Load();
    }
}
