namespace Tamblor.Client.Match;

/// <summary>A coloured slab with a label, with which a game server points at a place while it is being debugged.</summary>
public sealed class DebugMarker : Behaviour
{
    public const string TemplateKey = "debug-marker";

    public required MeshRenderer slab;
    public required Label label;

    public static void Show(NetworkDataReader reader)
    {
        Vector3 position = reader.GetVector3();
        string text = reader.GetString();
        float lifetime = reader.GetFloat();
        var color = Color.FromBytes(reader.GetByte(), reader.GetByte(), reader.GetByte(), reader.GetByte());

        var marker =
            AssetDB.Instantiate<DebugMarker>(TemplateKey, GlobalEvents.QueryValue<Transform>(EventConstants.Game.GET_ROOT_TRANSFORM));
        marker.Transform.Position = position;
        marker.slab.Material.Color = color;
        marker.label.Text = text;
        marker.SceneObject.Destroy(lifetime);
    }
}
