using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The small plate by a seat's card: "Press to join" with the free devices' fire keys on an empty seat, the
/// guest's purse named as such under a friend's card, the leave question after a first back press; hidden on
/// the owner's and a bot's seat. Its text changes only when its state does. An invitation nobody has taken
/// for a while rests at a lower alpha, so a player alone is not shouted at; any change brings it back.
/// </summary>
public sealed class JoinPlate : Component
{
    public enum State { Hidden, Join, Guest, Leaving }

    public Label text;
    /// <summary>The seat's colour beside the text.</summary>
    public Image bar;
    /// <summary>Where the plate stands on an empty seat (the card's own place) and beside a friend's card.</summary>
    public Vector2 emptyAt, besideAt;
    /// <summary>Which of the two the layout put it at: a move goes by the difference, so the anchor's offset for the screen's shape stays.</summary>
    public Vector2 placedAt;
    /// <summary>The plate's group, the seconds an invitation shows in full, and the alpha it then rests at.</summary>
    public CanvasGroup group;
    public float restAfter = 8f, restAlpha = 0.55f;

    float shownFor;

    State state = State.Hidden;
    int hintMask = -1;

    public State Shown => state;

    /// <summary>Shows <paramref name="next"/>; <paramref name="freeDevices"/> (a bit per device) picks the join hints.</summary>
    public void Show(State next, int freeDevices)
    {
        if (next == state && (next != State.Join || freeDevices == hintMask)) return;
        state = next;
        hintMask = freeDevices;
        shownFor = 0f;
        if (group != null) group.Alpha = 1f;
        GameObject.SetActive(next != State.Hidden);
        var place = next == State.Join ? emptyAt : besideAt;
        Transform.LocalPosition += place - placedAt;
        placedAt = place;
        if (text == null) return;
        text.Text = next switch
        {
            State.Join => Localization.Get("PressToJoin") + "\n" + Hints(freeDevices),
            State.Guest => Localization.Get("GuestPurse"),
            State.Leaving => Localization.Get("LeaveAgain"),
            _ => "",
        };
    }

    protected override void Update()
    {
        if (group == null || state != State.Join || shownFor >= restAfter + 1f) return;
        shownFor += Time.unscaledDeltaTime;
        group.Alpha = 1f - (1f - restAlpha) * Math.Clamp(shownFor - restAfter, 0f, 1f);
    }

    static string Hints(int free)
    {
        var parts = new List<string>(3);
        if ((free & (1 << (int)InputDevice.KeysLeft)) != 0) parts.Add(Localization.Get("JoinHintLeft"));
        if ((free & (1 << (int)InputDevice.KeysRight)) != 0) parts.Add(Localization.Get("JoinHintRight"));
        parts.Add(Localization.Get("JoinHintPad"));
        return string.Join(" · ", parts);
    }
}
