/*
 * Passes drag, click and end-of-drag events on to delegates that its owner sets, so the owner need
 * not implement the handler interfaces itself; an event whose delegate is null is dropped.
 */
namespace Tamblor.Client.UI;

/// <summary>An invisible area that reports clicks and drags.</summary>
public sealed class GraphicInteractArea : EmptyGraphic, IDragHandler, IPointerClickHandler, IEndDragHandler
{
    public Action<PointerEventData>? onGraphicDrag;
    public Action<PointerEventData>? onGraphicClick;
    public Action<PointerEventData>? onGraphicStopDrag;

    public void OnDrag(PointerEventData eventData) => onGraphicDrag?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => onGraphicClick?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => onGraphicStopDrag?.Invoke(eventData);
}
