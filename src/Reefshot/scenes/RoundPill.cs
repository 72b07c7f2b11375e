using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>The round's pill under the table's top buttons: the clock on the left, the pot on the right.</summary>
public static class RoundPill
{
    public const float WIDTH = 330f, HEIGHT = 66f, ICON = 34f;

    /// <summary>Adds the round keeper to <paramref name="owner"/> with its pill centred <paramref name="top"/> below the canvas's top edge.</summary>
    public static TableRound Build(GameObject owner, Transform canvas, float top)
    {
        var round = owner.AddComponent<TableRound>();
        var pill = HudParts.Pill(canvas, "RoundPill", new Vector2(WIDTH, HEIGHT), new Vector2(0.5f, 1f), new Vector2(0f, top - HEIGHT * 0.5f));
        float half = WIDTH * 0.5f;
        UiParts.AddIcon(pill.Transform, "Clock", SpriteIds.ICON_CLOCK, new Vector2(-half + 30f, 0f), new Vector2(ICON, ICON));
        round.clockTxt = Figure(pill.Transform, "Clock", -half + 52f);
        UiParts.AddIcon(pill.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(8f, 0f), new Vector2(ICON, ICON));
        round.potTxt = Figure(pill.Transform, "Pot", 30f);
        round.potTxt.Color = new Color(1f, 0.9f, 0.45f);
        round.pill = pill.GameObject;
        pill.GameObject.SetActive(false);
        return round;
    }

    static Label Figure(Transform pill, string name, float left)
    {
        const float w = 130f;
        var label = UiParts.AddLabel(pill, name + "Text", 30f, new Vector2(left + w * 0.5f, 1f), new Vector2(w, HEIGHT - 10f));
        label.Alignment = Alignment.MiddleLeft;
        return label;
    }
}
