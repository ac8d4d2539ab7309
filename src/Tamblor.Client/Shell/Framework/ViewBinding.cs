namespace Tamblor.Client.Shell;

/// <summary>Makes a view answer the events that are named after its type and its instance, through its controller.</summary>
internal sealed class ViewBinding<T>(T view, Action open, Action close) where T : View
{
    private static readonly string ViewName = View.KeyOf<T>();
    private static readonly string HitTesterKey = ViewName + "-get-graphic-raycaster";

    public void Load()
    {
        GlobalEvents.Sub<bool>(ViewName + "-spawn", OnSpawnViewEvent);
        GlobalEvents.Sub(ViewName + "-toggle", ToggleView);
        GlobalEvents.Sub(ViewName + "-open", Open);
        GlobalEvents.Sub(ViewName + "-close", Close);
        GlobalEvents.Sub($"{view.InstanceId}-open", Open);
        GlobalEvents.Sub($"{view.InstanceId}-close", Close);
        view.Load();
    }

    public void Announce()
    {
        GlobalEvents.RegisterPublisher(HitTesterKey, TryGetGraphicRaycaster);
        GlobalEvents.Fire(ViewName + "-created");
        GlobalEvents.Fire($"{view.InstanceId}-created");
    }

    /// <summary>Also takes away what was subscribed with the view's own methods, since the view goes with its controller.</summary>
    public void Unload()
    {
        GlobalEvents.UnSubAllFrom(this);
        GlobalEvents.UnSubAllFrom(view);
        GlobalEvents.ClearPublisher(HitTesterKey);
        view.Unload();
    }

    public void ToggleView() => OnSpawnViewEvent(!view.IsOpen);

    public void OnSpawnViewEvent(bool show) => (show ? open : close)();

    private void Open() => open();

    private void Close() => close();

    public HitTester TryGetGraphicRaycaster() => view.SceneObject.Get<HitTester>()
        ?? throw new InvalidOperationException($"Trying to get Graphic Raycaster but can't find for view {typeof(T).Name}");
}
