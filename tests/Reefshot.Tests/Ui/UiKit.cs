using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Tests.Ui;

/// <summary>Builds small screens for the UI tests on a host with the platform systems installed.</summary>
static class UiKit
{
    public static HeadlessHost Host(int width = 1366, int height = 768)
    {
        var host = GameHosts.Platform();
        host.Input.ScreenSize = new Vector2(width, height);
        return host;
    }

    public static Canvas Canvas(string name = "canvas", int sortOrder = 0, float match = 1f)
    {
        var go = new GameObject(name);
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image of a size at a local position (design px) under a parent.</summary>
    public static Image Image(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector2(x, y);
        var img = go.AddComponent<Image>();
        img.Rect.Size = new Vector2(w, h);
        return img;
    }

    /// <summary>Screen pixel of a canvas point on a 1366 × 768 screen with the design canvas.</summary>
    public static Vector2 Screen(float x, float y) => new(683f + x, 384f - y);
}

/// <summary>Logs every pointer event it is given as "name:event".</summary>
sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log;
    void Add(string what) => Log.Add(Name + ":" + what);
    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) => Add("drag");
    public void OnEndDrag(PointerEventData e) => Add("end");
}
