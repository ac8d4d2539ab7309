/*
 * Each notice takes an element from the pool, gives it a text and a parent, and starts its fade.
 * The end of the fade calls ReturnElement, which hands the element back. The pool is filled when
 * the view loads and cleared when it unloads.
 */
namespace Tamblor.Client.UI;

/// <summary>The overlay on which notices stack up, or stand where they were asked to.</summary>
public sealed class NoticeDialogView : View
{
    public const string ElementTemplate = "popupelement";

    private const int InitialElements = 5;

    public required Transform parent;
    public required Transform freeParent;

    private AddressablesPrefabPool<PopupElement> pool =>
        field ??= new(ElementTemplate, element => element.SceneObject.SetActive(true), PutAway);

    public void DisplayPopup(NoticePopupData data)
    {
        var element = pool.Get();
        element.SetNoticeText(data.text);
        element.Transform.SetParent(data.isFreePosition ? freeParent : parent);
        if (data.isFreePosition)
        {
            // With the pivot in the middle, data.position is the plate's centre, however large the
            // text makes it.
            element.rectTransform.Pivot = new Vector2(0.5f);
            element.Transform.Position = new Vector3(data.position, 0);
        }

        element.Display(ReturnElement);
    }

    public void ReturnElement(PopupElement element) => pool.Return(element);

    protected override void OnLoad() => pool.Expand(InitialElements);

    protected override void OnUnload() => pool.Clear();

    private static void PutAway(PopupElement element)
    {
        if (element.IsAlive())
        {
            // A fade that is stopped here never reaches its callback, so the element isn't
            // returned a second time.
            element.Stop();
            element.SceneObject.SetActive(false);
        }
    }
}
