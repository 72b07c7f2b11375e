using System.Numerics;

namespace Reefshot.Platform;

/// <summary>What a pointer event handler is told. Positions are screen pixels (y down).</summary>
public struct PointerEventData
{
    public Vector2 Position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta;
    public Vector2 PressPosition;
    /// <summary>The topmost object under the pointer now (or none).</summary>
    public GameObject? Hit;
    /// <summary>The topmost object under the pointer when it was pressed.</summary>
    public GameObject? PressHit;
    public bool Dragging;
}

// Events go to every handler on the nearest object, from the hit upward, that has a handler of that kind.
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>Told on the press that might become a drag (a scroll view stops gliding).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>
/// Finds objects outside the canvases under a screen point (world objects with colliders, for instance),
/// topmost first. The event system asks its raycasters after the canvases, so the world lies beneath the UI.
/// </summary>
public interface IPointerRaycaster
{
    void Raycast(Vector2 screen, List<GameObject> results);
}
