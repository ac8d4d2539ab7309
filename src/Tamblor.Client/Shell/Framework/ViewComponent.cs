namespace Tamblor.Client.Shell;

/// <summary>
/// The controller of one view: makes it from the template named after <typeparamref name="T"/>, holds its system's load until it
/// exists, and opens and closes it on request.
/// </summary>
public abstract class ViewComponent<T> : ManagedComponent where T : View
{
    /// <summary>Set by <see cref="OnCreatedView"/>.</summary>
    protected T view = null!;

    /// <summary>The view's type name in lower case: the name of its events.</summary>
    protected readonly string viewName = View.KeyOf<T>();

    private ViewBinding<T>? binding;

    protected virtual string TemplateKey => viewName;

    protected override void OnLoaded() => CreateObject<T>(TemplateKey, OnCreatedView);

    protected override void OnDoneLoading()
    {
    }

    protected override void OnPreUnloaded() => binding?.Unload();

    /// <summary>Overrides call this first, and then subscribe to what their view needs.</summary>
    protected virtual void OnCreatedView(T createdView)
    {
        view = createdView;
        binding = new ViewBinding<T>(view, OpenView, CloseView);
        binding.Load();
        base.OnDoneLoading();
        binding.Announce();
    }

    protected virtual void OpenView() => view.Open();

    protected virtual void CloseView() => view.Close();

    protected void ToggleView() => binding?.ToggleView();

    protected void OnSpawnViewEvent(bool show) => binding?.OnSpawnViewEvent(show);

    /// <summary>The hit-tester on the view's own object; an error when it has none.</summary>
    protected HitTester TryGetGraphicRaycaster() => binding!.TryGetGraphicRaycaster();
}
