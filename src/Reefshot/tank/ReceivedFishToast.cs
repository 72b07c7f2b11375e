using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// A short notice with the picture of a fish that has just joined the tank ("You have just collected a
/// Clownfish to your tank"), shown after a fish is bought and hidden 2 s later.
/// </summary>
public sealed class ReceivedFishToast : Component
{
    public const float SHOW_SECONDS = 2f;

    public static ReceivedFishToast instance => Engine.Current?.Slots.Get<ReceivedFishToast>();

    /// <summary>The notice's own object, shown and hidden as a whole.</summary>
    public GameObject canvas;
    /// <summary>Fish pictures indexed by species value (scene data).</summary>
    public string[] fishSprites = Array.Empty<string>();
    public Label message;
    public Image fish;

    Coroutine hiding;

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    public void SetFishTypeAndShow(Fishes.FishType type)
    {
        canvas?.SetActive(true);
        if (fish != null && (uint)type < (uint)fishSprites.Length)
        {
            fish.SpriteId = fishSprites[(int)type];
            fish.SetNativeSize();
        }
        if (message != null)
        {
            string opening = type is Fishes.FishType.Octopus or Fishes.FishType.Angler ? "FishReceivedAn" : "FishReceivedA";
            message.Text = Localization.Get(opening, Fishes.GetShownName(type));
        }
        if (hiding != null) StopCoroutine(hiding);
        hiding = Timer.Schedule(this, SHOW_SECONDS, CompleteHiding);
    }

    public void CompleteHiding()
    {
        hiding = null;
        canvas?.SetActive(false);
    }
}
