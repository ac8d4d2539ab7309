namespace Tamblor.Client.Foundation;

/// <summary>An id and the asset that <see cref="AddressablesUtility"/> leases for it.</summary>
public readonly record struct ResourceReference(string id, AssetReference assetReference)
{
    public override int GetHashCode() => id.GetHashCode();
}

/// <summary>An id and the template that is copied for it.</summary>
public readonly record struct PrefabReference(string id, Template assetReference)
{
    public override int GetHashCode() => id.GetHashCode();
}

/// <summary>Guids and templates by id. Every one of these in the resource folder is registered when the client's resources load.</summary>
public sealed class ResourceReferenceDB
{
    public const string Folder = "Varnel Component System Resources";

    public ResourceReference[] resourceReferences = [];
    public PrefabReference[] prefabReferences = [];

    public static void Init()
    {
        GameLog.Info($"RES IS {Folder}");
        foreach (var database in AssetCatalog.LoadAll<ResourceReferenceDB>(Folder))
        {
            AssetDB.RegisterReferences(database.resourceReferences, database.prefabReferences);
        }
    }
}
