namespace Tamblor.Client.Match;

/// <summary>A team player who may wear a crown over its widget; the crown and giant modes mark theirs so.</summary>
public abstract class CrownedPlayerEntity : TeamPlayerEntity
{
    public bool Marked { get; private set; }

    protected void SetMark(bool marked)
    {
        Marked = marked;
        (spawnedUI as CrownedPlayerEntityUI)?.SetCrown(marked);
    }
}

/// <summary>The widget of a player who may wear a crown.</summary>
public class CrownedPlayerEntityUI : TeamPlayerEntityUI
{
    public required SceneObject crown;

    public void SetCrown(bool on) => crown.SetActive(on);

    protected override void OnRealInit()
    {
        base.OnRealInit();

        // A crown given before the widget was there shows at once; a giant's mark given so early does not.
        crown.SetActive(entity is CrownMatchPlayerEntity { isCrown: true });
    }
}
