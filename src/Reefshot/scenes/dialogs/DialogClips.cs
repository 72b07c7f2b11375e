using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The animator states every dialog shares, played on its animated "Content" child in real time (a
/// dialog also opens and closes while the game is paused). Show pops the panel in and ends with the
/// show-complete event; close shrinks and fades it and ends with the close-complete event; hide fades
/// it and then moves it far off the canvas, so a hidden (or not yet shown) dialog can be neither seen
/// nor touched; unhide brings it back. The clips hold no play state, so all dialogs share them.
/// </summary>
public static class DialogClips
{
    public const string IDLE = "idle";
    /// <summary>Where a hidden dialog waits: far below any canvas.</summary>
    static readonly Vector2 HIDDEN_OFFSET = new(0f, -5000f);

    // a dialog made but not shown yet waits out of sight and out of reach, like a hidden one
    static readonly AnimationClip idle = new(IDLE, 0f)
    {
        Scale = AnimationCurve.Line(0.7f, 0.7f),
        Alpha = AnimationCurve.Line(0f, 0f),
        Move = HIDDEN_OFFSET,
        MoveCurve = AnimationCurve.Line(1f, 1f),
    };

    static readonly AnimationClip show = new(Dialog.SHOW, 0.28f)
    {
        Scale = new AnimationCurve(0f, 0.7f, 0.65f, 1.05f, 1f, 1f),
        Alpha = new AnimationCurve(0f, 0f, 0.45f, 1f, 1f, 1f),
        Move = HIDDEN_OFFSET,
        MoveCurve = AnimationCurve.Line(0f, 0f),
        EndEvent = DialogAnimationEvent.SHOW_COMPLETE,
    };

    static readonly AnimationClip hide = new(Dialog.HIDE, 0.2f)
    {
        Scale = AnimationCurve.Line(1f, 0.85f),
        Alpha = AnimationCurve.Line(1f, 0f),
        Move = HIDDEN_OFFSET,
        MoveCurve = new AnimationCurve(0f, 0f, 0.99f, 0f, 1f, 1f),
    };

    static readonly AnimationClip unhide = new(Dialog.UNHIDE, 0.24f)
    {
        Scale = new AnimationCurve(0f, 0.85f, 0.65f, 1.04f, 1f, 1f),
        Alpha = new AnimationCurve(0f, 0f, 0.5f, 1f, 1f, 1f),
        Move = HIDDEN_OFFSET,
        MoveCurve = AnimationCurve.Line(0f, 0f),
    };

    static readonly AnimationClip close = new(Dialog.CLOSE, 0.2f)
    {
        Scale = AnimationCurve.Line(1f, 0.8f),
        Alpha = AnimationCurve.Line(1f, 0f),
        EndEvent = DialogAnimationEvent.CLOSE_COMPLETE,
    };

    /// <summary>Seconds from the trigger to the end event of each clip.</summary>
    public static float ShowTime => show.Duration;
    public static float CloseTime => close.Duration;

    /// <summary>Gives <paramref name="animator"/> the dialog states; triggers play the state of the same name.</summary>
    public static void AddTo(Animator animator)
    {
        animator.UnscaledTime = true;
        animator.DefaultState = IDLE;
        animator.AddState(idle).AddState(show).AddState(hide).AddState(unhide).AddState(close);
    }
}
