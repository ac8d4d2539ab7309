namespace Tamblor.Client.Foundation;

/// <summary>An authoring aid: gives each emoji the template at the same place in the list of templates.</summary>
public sealed class EmojiPrefabGenerator : Behaviour
{
    public Template? prefab;
    public Sprite[] sprites = [];
    public Template[] prefabs = [];
    public EmojiItemData[] emojis = [];

    protected override void WhenStarted()
    {
        for (int i = 0; i < emojis.Length; i++)
        {
            emojis[i].prefab = prefabs[i];
        }
    }
}
