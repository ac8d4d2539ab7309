namespace Tamblor.Client.Foundation;

/// <summary>Points at an asset that is made only when somebody leases it.</summary>
public readonly record struct AssetReference(string AssetGUID)
{
    public static implicit operator AssetReference(string key) => new(key);

    /// <summary>Registers an asset's recipe and points at it.</summary>
    public static AssetReference To(string key, Func<object> make)
    {
        AssetCatalog.Register(key, make);
        return key;
    }

    /// <summary>Registers a template and points at it.</summary>
    public static AssetReference ToTemplate(string key, Func<SceneObject> build)
    {
        AssetCatalog.RegisterTemplate(key, build);
        return key;
    }
}
