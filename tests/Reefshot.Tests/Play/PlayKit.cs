using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests.Play;

/// <summary>Starts the home screen or free play from a prepared store and presses what a player would press.</summary>
static class PlayKit
{
    /// <summary>
    /// The game in <paramref name="scene"/> with the balance and today's top-ups already stored; in free play
    /// the water is emptied unless <paramref name="fishes"/>, so a bullet meets nothing.
    /// </summary>
    public static HeadlessHost Start(int scene, int balance = CurrencyController.DEFAULT_CURRENCY, int bonusesToday = 0,
        bool fishes = false, ISettingsStore store = null, Action<Services> configure = null, bool tutorials = false,
        bool firstStart = false)
    {
        store ??= new MemorySettingsStore();
        if (!tutorials) GameHosts.MarkTutorialsShown(store);
        GameHosts.Bare(store);
        CurrencyController.SetBalance(balance);
        for (int i = 0; i < bonusesToday; i++) Utils.GetABonusToday();
        var host = GameHosts.Start(scene, store, configure, tutorials, firstStart);
        if (scene == Const.OFFLINE_SCENE && !fishes) GameObject.Find("FishWater").SetActive(false);
        host.Step();
        return host;
    }

    public static Dialog Current => DialogController.instance.current;

    /// <summary>Steps until the dialog on top has finished its show clip (two and a half seconds at most: free play's out-of-coin ribbon comes first).</summary>
    public static Dialog Shown(HeadlessHost host)
    {
        for (int i = 0; i < 150 && !(Current?.isShowing ?? false); i++) host.Step();
        Assert.True(Current?.isShowing, "no dialog finished showing");
        return Current;
    }

    public static void RunUntilNoDialog(HeadlessHost host)
    {
        for (int i = 0; i < 60 && Current != null; i++) host.Step();
        Assert.Null(Current);
    }

    /// <summary>The centre of a screen element, in screen pixels.</summary>
    public static Vector2 ScreenCentre(GameObject element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetComponent<UIRect>().GetScreenCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>Clicks an element found by name (in the dialog on top first, then anywhere).</summary>
    public static void Press(HeadlessHost host, string name)
    {
        var element = Current?.Transform.FindDeep(name)?.GameObject ?? GameObject.Find(name);
        Assert.NotNull(element);
        host.Click(ScreenCentre(element));
    }

    /// <summary>Lets the scripted player play <paramref name="frames"/> frames.</summary>
    public static void AutoPlay(HeadlessHost host, Reefshot.Autoplay.AutoPlayer player, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            player.Drive(host);
            host.Step();
        }
    }

    /// <summary>The text of a message or a question.</summary>
    public static string Message(Dialog dialog) =>
        (dialog is YesNoDialog question ? question.message : ((OkDialog)dialog).message).GetComponent<Label>().Text;

    /// <summary>The text on a button of the dialog on top.</summary>
    public static string ButtonText(string name) => Current.Transform.FindDeep(name).GameObject.GetComponentInChildren<Label>(true).Text;
}
