using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The small plate by a seat's card: "Press to join" with the free devices' fire keys on an empty seat, the
/// guest's purse named as such under a friend's card, the leave question after a first back press; hidden on
/// the owner's and a bot's seat. Its text changes only when its state does.
/// </summary>
public sealed class JoinPlate : Component
{
    public enum State { Hidden, Join, Guest, Leaving }

    public Label text;
    /// <summary>The seat's colour beside the text.</summary>
    public Image bar;
    /// <summary>Where the plate stands on an empty seat (the card's own place) and beside a friend's card.</summary>
    public Vector2 emptyAt, besideAt;

    State state = State.Hidden;
    int hintMask = -1;

    public State Shown => state;

    /// <summary>Shows <paramref name="next"/>; <paramref name="freeDevices"/> (a bit per device) picks the join hints.</summary>
    public void Show(State next, int freeDevices)
    {
        if (next == state && (next != State.Join || freeDevices == hintMask)) return;
        state = next;
        hintMask = freeDevices;
        GameObject.SetActive(next != State.Hidden);
        Transform.LocalPosition = next == State.Join ? emptyAt : besideAt;
        if (text == null) return;
        text.Text = next switch
        {
            State.Join => Localization.Get("PressToJoin") + "\n" + Hints(freeDevices),
            State.Guest => Localization.Get("GuestPurse"),
            State.Leaving => Localization.Get("LeaveAgain"),
            _ => "",
        };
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
