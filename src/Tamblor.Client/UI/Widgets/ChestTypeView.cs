namespace Tamblor.Client.UI;

/// <summary>The picture of one kind of box. A screen keeps one of each, and shows the one that matches.</summary>
public sealed class ChestTypeView : Behaviour
{
    public required ushort id;
    public required string chestId;
    public required Animator animator;

    public Animator Animator => animator;

    public bool Match(ushort idCheck) => id == idCheck;

    public bool Match(string idCheck) => chestId == idCheck;

    public void Show(bool active) => SceneObject.SetActive(active);
}
