namespace Tavimo.Engine.UI;

// Pointer events go to the hit object, or to the first object up its parent chain with a handler of that kind;
// every enabled component of that object implementing the interface is called.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Down and up on the same object, without a drag in between taking the press away.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Sent on press to the object that would be dragged (a scroll view stops its glide here).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

/// <summary>Sent once the held pointer has moved the drag threshold away from the press.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>The object became the selected one (the pointer went down on it).</summary>
public interface ISelectHandler { void OnSelect(PointerEventData e); }
public interface IDeselectHandler { void OnDeselect(PointerEventData e); }
