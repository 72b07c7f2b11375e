using Reefshot.Platform;
using Reefshot.Tank;

namespace Reefshot.Autoplay;

/// <summary>The scripted player in the aquarium: it taps the coins lying in the open, then presses play.</summary>
public sealed partial class AutoPlayer
{
    void PlayTank(Engine engine)
    {
        var region = FishTank.instance?.coinRegion;
        if (region != null)
            for (int i = 0; i < region.ChildCount; i++)
            {
                var coin = region.GetChild(i).GameObject.GetComponent<Flow.Coin>();
                if (coin == null || coin.IsCollecting() || !coin.GameObject.ActiveInHierarchy) continue;
                if (!OnTop(engine, coin.GameObject)) continue; // under a button: the play button collects it
                Click(coin.Transform);
                return;
            }
        ClickNamed(PLAY_LEVEL_BUTTON);
    }

    /// <summary>The element is what a tap on its centre would touch first.</summary>
    bool OnTop(Engine engine, GameObject element)
    {
        var events = engine.GetSystem<EventSystem>();
        var rect = element.GetComponent<UIRect>();
        if (events == null || rect == null) return false;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetScreenCorners(corners);
        events.RaycastAll((corners[0] + corners[2]) * 0.5f, hits);
        bool top = hits.Count > 0 && hits[0].Transform.IsChildOf(element.Transform);
        hits.Clear();
        return top;
    }
}
