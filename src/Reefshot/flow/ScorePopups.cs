using System.Globalization;
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The "+ value" of every kill, where the fish died: a popup from the scene's template, larger for a
/// richer fish (log10(cost × 50) / 2.5), gone after <see cref="SECONDS"/>. Popups are kept and reused,
/// so a hunt makes no garbage; they live on the object this sits on (a region of a canvas lined up with
/// the world).
/// </summary>
public sealed class ScorePopups : Component
{
    public const float SECONDS = 0.7f;
    public const int WARM = 12;

    readonly Stack<PlusScore> resting = new(WARM);
    readonly Dictionary<int, string> texts = new();
    readonly Action<Fish> onPopup;
    readonly Action<PlusScore> onDone;

    public ScorePopups()
    {
        onPopup = Show;
        onDone = Rest;
    }

    protected override void Start()
    {
        for (int i = 0; i < WARM; i++) Rest(Make());
        // every species' value, and the arena's double, before the first kill asks for it
        for (int type = 0; type < Fishes.NUM_OF_FISH_TYPES; type++)
        {
            int cost = Fishes.GetCost((Fishes.FishType)type);
            TextOf(cost);
            TextOf(cost * 2);
        }
        FishHooks.onScorePopup += onPopup;
    }

    protected override void OnDestroy() => FishHooks.onScorePopup -= onPopup;

    public void Show(Fish fish)
    {
        var popup = resting.Count > 0 ? resting.Pop() : Make();
        if (popup == null) return;
        // awake before it is placed: waking plays it from the scale it has, which would shrink the next one to nothing
        popup.GameObject.SetActive(true);
        popup.Transform.Position = fish.Transform.Position;
        popup.Transform.LocalScale = new Vector2(ScaleOf(fish.cost));
        popup.SetText(TextOf(fish.cost));
        popup.Transform.SetAsLastSibling();
        popup.Play();
    }

    /// <summary>The popup's size for a fish of <paramref name="cost"/>: log10(cost × 50) / 2.5, at least 0.3.</summary>
    public static float ScaleOf(int cost) => MathF.Max(0.3f, MathF.Log10(MathF.Max(1, cost) * 50f) / 2.5f);

    PlusScore Make()
    {
        var template = MonoUtil.instance?.plusScore;
        if (template == null) return null;
        var popup = GameObject.Instantiate(template, Transform).GetComponent<PlusScore>();
        if (popup == null) return null;
        popup.lifetime = SECONDS;
        popup.onDone = onDone;
        return popup;
    }

    void Rest(PlusScore popup)
    {
        if (popup == null) return;
        popup.GameObject.SetActive(false);
        resting.Push(popup);
    }

    string TextOf(int cost)
    {
        if (!texts.TryGetValue(cost, out var text)) texts[cost] = text = "+" + cost.ToString(CultureInfo.InvariantCulture);
        return text;
    }
}
