using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>How the pages of a <see cref="SnapScrollRect"/> grow when current.</summary>
public sealed class ScaleItem
{
    public bool enabled;
    public float scaleNormal = 1f;
    public float scaleTo = 1.2f;
    public float time = 0.3f;
}

/// <summary>
/// A pager over the scroll view on the same object: the view snaps to one of <see cref="screens"/> evenly
/// spaced pages. A long drag settles on the nearest page, a quick one flicks to the neighbour in the
/// direction of the throw; the arrow keys and the mouse wheel turn pages too. Runs in real time, as
/// dialogs do.
/// </summary>
public sealed class SnapScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, ISideKeyOwner
{
    /// <summary>A drag longer than this settles on the nearest page instead of flicking.</summary>
    public const float FLICK_TIME = 0.5f;

    public int screens;
    public int speed = 10;
    public int index;
    public Image[] indicators = Array.Empty<Image>();
    public string selectedIindicator, unselectedIndicator;
    public Label tabName;
    public string tabNamePrefix = "";
    public ScaleItem scaleItem = new();
    public Action<int> onPageChanged;
    /// <summary>The arrow buttons, if any: each shows only while there is a page its way.</summary>
    public GameObject previousArrow, nextArrow;
    /// <summary>Whether the arrow keys and the wheel turn pages (only while the pager is on top of the screen).</summary>
    public Func<bool> acceptsKeys;

    float[] points = Array.Empty<float>();
    float stepSize;
    ScrollRect scroll;
    bool lerp;
    float target;
    float beginDragTimer;

    public IReadOnlyList<float> Points => points;
    public bool IsSnapping => lerp;

    protected override void Awake()
    {
        scroll = GetComponent<ScrollRect>();
        if (screens != 0) InitPoints(screens);
    }

    public void InitPoints(int n)
    {
        screens = n;
        points = new float[Math.Max(n, 0)];
        if (n >= 2)
        {
            stepSize = 1f / (n - 1);
            for (int i = 0; i < n; i++) points[i] = i * stepSize;
        }
        else if (n == 1) points[0] = 0f;
        index = IsHorizontal ? 0 : n - 1;
    }

    bool IsHorizontal => scroll == null || scroll.Horizontal;

    float Normalized
    {
        get => scroll == null ? 0f : IsHorizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;
        set
        {
            if (scroll == null) return;
            if (IsHorizontal) scroll.HorizontalNormalizedPosition = value;
            else scroll.VerticalNormalizedPosition = value;
        }
    }

    /// <summary>The arrows turn the pages while there is more than one and the keys are its to take.</summary>
    public bool OwnsSideKeys => screens > 1 && IsActiveAndEnabled && (acceptsKeys == null || acceptsKeys());

    protected override void Update()
    {
        if (OwnsSideKeys)
        {
            int arrow = Input.GetArrowStep();
            float wheel = Input.mouseScrollDelta;
            if (arrow > 0 || wheel < 0f) NextPage();
            else if (arrow < 0 || wheel > 0f) PreviousPage();
        }
        if (!lerp) return;
        float dt = Time.unscaledDeltaTime;
        float elasticity = scroll?.Elasticity ?? 0.1f;
        float now = Normalized;
        float next = now + (target - now) * Math.Min(1f, elasticity * speed * dt);
        if (MathF.Abs(next - target) < 0.001f)
        {
            next = target;
            lerp = false;
        }
        Normalized = next;
    }

    public void OnBeginDrag(PointerEventData e) => beginDragTimer = Time.realtimeSinceStartup;

    public void OnDrag(PointerEventData e) => lerp = false;

    public void OnEndDrag(PointerEventData e)
    {
        if (screens == 0) return;
        float held = Time.realtimeSinceStartup - beginDragTimer;
        int page;
        if (held > FLICK_TIME) page = FindNearest(Normalized, points);
        else
        {
            // content thrown toward the start of the row shows the next page
            var v = scroll?.Velocity ?? Vector2.Zero;
            float along = IsHorizontal ? v.X : -v.Y;
            page = along > 0f ? index - 1 : index + 1;
        }
        scroll?.StopMovement();
        MoveToPage(page);
    }

    public void MoveToPage(int p)
    {
        if (screens == 0) return;
        index = Math.Clamp(p, 0, screens - 1);
        target = points[index];
        lerp = true;
        UpdateIndicator();
        onPageChanged?.Invoke(index);
        if (scaleItem.enabled) ScaleEffect(index, false);
    }

    public void NextPage()
    {
        MoveToPage(index + 1);
        Sound.instance?.PlayButton(Sound.Button.Default);
    }

    public void PreviousPage()
    {
        MoveToPage(index - 1);
        Sound.instance?.PlayButton(Sound.Button.Default);
    }

    /// <summary>Shows page <paramref name="p"/> at once, without the glide.</summary>
    public void SetPage(int p)
    {
        if (screens == 0) return;
        index = Math.Clamp(p, 0, screens - 1);
        target = points[index];
        lerp = false;
        Normalized = target;
        UpdateIndicator();
        onPageChanged?.Invoke(index);
        ScaleEffect(index, true);
    }

    public void UpdateIndicator()
    {
        for (int i = 0; i < indicators.Length; i++)
            if (indicators[i] != null) indicators[i].SpriteId = i == index ? selectedIindicator : unselectedIndicator;
        if (tabName != null) tabName.Text = tabNamePrefix + (index + 1);
        previousArrow?.SetActive(index > 0);
        nextArrow?.SetActive(index < screens - 1);
    }

    public void ScaleEffect(int current, bool immediate)
    {
        var content = scroll?.Content;
        if (content == null) return;
        for (int k = 0; k < content.Transform.ChildCount; k++)
        {
            var child = content.Transform.GetChild(k);
            float s = k == current ? scaleItem.scaleTo : scaleItem.scaleNormal;
            if (immediate)
            {
                Tweens.Kill(child);
                child.LocalScale = new Vector2(s, s);
            }
            else
            {
                Tweens.Kill(child);
                Tweens.Scale(child, new Vector2(s, s), scaleItem.time).SetUnscaled();
            }
        }
    }

    /// <summary>The index of the entry of <paramref name="array"/> nearest to <paramref name="f"/>; the first of equals.</summary>
    public static int FindNearest(float f, IReadOnlyList<float> array)
    {
        int best = 0;
        float distance = float.MaxValue;
        for (int i = 0; i < array.Count; i++)
        {
            float d = MathF.Abs(array[i] - f);
            if (d < distance) { distance = d; best = i; }
        }
        return best;
    }
}
