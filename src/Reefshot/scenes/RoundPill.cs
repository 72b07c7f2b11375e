using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The round's pill under the table's top buttons: the clock and "Pot" with its coins on the upper line,
/// the player's catch in the round beside the best catch at the table on the lower one.
/// </summary>
public static class RoundPill
{
    public const float WIDTH = 380f, HEIGHT = 100f, ICON = 34f, TEXT = 30f, SMALL = 24f;
    /// <summary>The table's toasts stand this far below the screen's top: under the pill.</summary>
    public const float TOAST_TOP = 214f;
    static readonly Color gold = new(1f, 0.9f, 0.45f), dim = new(0.7f, 0.85f, 0.9f);

    /// <summary>Adds the round keeper to <paramref name="owner"/> with its pill centred <paramref name="top"/> below the canvas's top edge.</summary>
    public static TableRound Build(GameObject owner, Transform canvas, float top)
    {
        var round = owner.AddComponent<TableRound>();
        var pill = HudParts.Pill(canvas, "RoundPill", new Vector2(WIDTH, HEIGHT), new Vector2(0.5f, 1f), new Vector2(0f, top - HEIGHT * 0.5f));
        float left = -WIDTH * 0.5f, upper = 17f, lower = -23f;
        UiParts.AddIcon(pill.Transform, "Clock", SpriteIds.ICON_CLOCK, new Vector2(left + 30f, upper), new Vector2(ICON, ICON));
        round.clockTxt = Text(pill.Transform, "ClockText", left + 52f, upper, 100f, TEXT, null, Alignment.MiddleLeft);
        Text(pill.Transform, "PotHead", left + 160f, upper, 70f, TEXT, "RoundPotHead", Alignment.MiddleRight);
        UiParts.AddIcon(pill.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(left + 250f, upper), new Vector2(ICON, ICON));
        round.potTxt = Text(pill.Transform, "PotText", left + 272f, upper, 108f, TEXT, null, Alignment.MiddleLeft);
        round.potTxt.Color = gold;

        Text(pill.Transform, "MineHead", left + 20f, lower, 90f, SMALL, "ArenaYou", Alignment.MiddleRight).Color = dim;
        round.mineTxt = Text(pill.Transform, "MineText", left + 118f, lower, 80f, SMALL, null, Alignment.MiddleLeft);
        round.mineTxt.Color = Player.MINE_COLOR;
        Text(pill.Transform, "BestHead", left + 190f, lower, 80f, SMALL, "RoundBestHead", Alignment.MiddleRight).Color = dim;
        round.bestTxt = Text(pill.Transform, "BestText", left + 278f, lower, 90f, SMALL, null, Alignment.MiddleLeft);
        round.pill = pill.GameObject;
        pill.GameObject.SetActive(false);
        return round;
    }

    /// <summary>A text of the pill from <paramref name="x"/> (its left edge), <paramref name="width"/> wide.</summary>
    static Label Text(Transform pill, string name, float x, float y, float width, float size, string phrase, Alignment alignment)
    {
        var label = UiParts.AddLabel(pill, name, size, new Vector2(x + width * 0.5f, y + 1f), new Vector2(width, size + 12f), phrase);
        label.Alignment = alignment;
        return label;
    }
}
