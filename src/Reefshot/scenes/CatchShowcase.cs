using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// For looking at catches frame by frame (the "catches" option of free play): at set moments the fish of a
/// chosen species nearest the middle of the view is caught, through the same kill as a shot's, so its pay,
/// coins, popup and flourish are the real ones. With the option's value <see cref="ENDLESS"/> a fish of
/// any kind is caught every <see cref="ENDLESS_PERIOD"/> seconds after that, so the bench can time a
/// frame with every catch effect busy.
/// </summary>
public sealed class CatchShowcase : Component
{
    public const string OPTION = "catches", ENDLESS = "endless";
    public const float ENDLESS_PERIOD = 0.4f;
    /// <summary>Seconds after the start, and the species caught then: a 2-coin, a 22-coin and the mermaid.</summary>
    public static readonly (float At, Fishes.FishType Type)[] Moments =
    {
        (1f, Fishes.FishType.Yellow), (3f, Fishes.FishType.Angler), (5f, Fishes.FishType.Mermaid),
    };

    public Transform fishRegion;
    public bool endless;
    float clock;
    int next;

    protected override void Update()
    {
        if (fishRegion == null) return;
        clock += Time.deltaTime;
        if (next < Moments.Length)
        {
            if (clock < Moments[next].At || !Catch(Moments[next].Type)) return;
            if (++next == Moments.Length) clock = 0f;
        }
        else if (endless && clock >= ENDLESS_PERIOD)
        {
            clock = 0f;
            Catch(null);
        }
    }

    /// <summary>Catches the species' fish nearest the middle, well inside the view; false when none is there yet.</summary>
    bool Catch(Fishes.FishType? type)
    {
        Fish nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < fishRegion.ChildCount; i++)
        {
            var fish = fishRegion.GetChild(i).GameObject.GetComponent<Fish>();
            if (fish == null || !fish.GameObject.ActiveSelf || (type != null && fish.fishType != type) || fish.IsDying) continue;
            var at = fish.Transform.Position;
            float d = at.LengthSquared();
            if (MathF.Abs(at.X) < 5f && MathF.Abs(at.Y) < 2.8f && d < best) { best = d; nearest = fish; }
        }
        nearest?.SetCurrentHealth(0f, 0);
        return nearest != null;
    }
}
