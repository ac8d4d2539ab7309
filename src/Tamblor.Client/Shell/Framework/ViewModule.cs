namespace Tamblor.Client.Shell;

/// <summary>Like a <see cref="ViewComponent{T}"/>, for a view that must exist before any component of its system loads.</summary>
public abstract class ViewModule<T> : Module where T : View
{
    /// <summary>Set once <see cref="OnLoaded"/> has completed.</summary>
    protected T view = null!;

    /// <summary>The view's type name in lower case: the name of its events.</summary>
    protected readonly string viewName = View.KeyOf<T>();

    private AddressablesInstanceToken? token;
    private ViewBinding<T>? binding;

    internal override string? FirstAssetGuid => AssetDB.GetAssetReferenceGuid(viewName);

    /// <summary>Overrides await this first, and then subscribe to what their view needs.</summary>
    protected override async Task OnLoaded()
    {
        token = await AddressablesUtility.InstantiateAsync(FirstAssetGuid!);
        try
        {
            view = token.Require<T>();
            binding = new ViewBinding<T>(view, OpenView, CloseView);
            binding.Load();
            binding.Announce();
        }
        catch
        {
            // A module that never loaded is never unloaded either.
            token.Dispose();
            throw;
        }
    }

    protected override Task OnUnloaded()
    {
        binding?.Unload();
        token?.Dispose();
        return Task.CompletedTask;
    }

    protected virtual void OpenView() => view.Open();

    protected virtual void CloseView() => view.Close();

    protected void ToggleView() => binding?.ToggleView();

    protected void OnSpawnViewEvent(bool show) => binding?.OnSpawnViewEvent(show);

    /// <summary>The hit-tester on the view's own object; an error when it has none.</summary>
    protected HitTester TryGetGraphicRaycaster() => binding!.TryGetGraphicRaycaster();
}
