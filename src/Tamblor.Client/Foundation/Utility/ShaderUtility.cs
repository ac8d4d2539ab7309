namespace Tamblor.Client.Foundation;

public static class ShaderUtility
{
    /// <summary>Compiles the programs of the catalogue's collection ahead of their use, once.</summary>
    public static void WarmUpShaders()
    {
        var collection = AssetDB.GetAsset<ShaderVariantCollection>(ShaderVariantCollection.Key);
        if (!collection.IsWarmedUp)
        {
            collection.WarmUp();
        }
    }
}
