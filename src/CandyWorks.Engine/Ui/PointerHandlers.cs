namespace CandyWorks.Engine;

// What a component implements to hear the pointer on its object. The event system calls enabled
// components of active objects only. Presses, clicks and drags go to the nearest object (the one hit or
// an ancestor) that has a handler of that kind; enter and exit go to every object the pointer enters or leaves.

/// <summary>The pointer went down on the object.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>The press that went down on the object was released (anywhere), or handed to a drag elsewhere.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Pressed and released on the same object, without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

/// <summary>The pointer came over the object: a touch or a held mouse button arriving, or sliding onto it.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }

/// <summary>The pointer left the object, or was lifted over it.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }

/// <summary>A press moved beyond the drag threshold and the drag starts here.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

/// <summary>The pointer moved during a drag. Having this makes an object (or its ancestor) the drag's target.</summary>
public interface IDragHandler { void OnDrag(PointerEventData data); }

/// <summary>The drag's pointer was released.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

/// <summary>A drag was released over the object.</summary>
public interface IDropHandler { void OnDrop(PointerEventData data); }
