using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>The coin counter: a dark pill with the coin on its left and the balance beside it.</summary>
public static class BalancePanel
{
    public const float WIDTH = 250f, HEIGHT = 66f, COIN = 58f, TEXT = 36f;

    /// <summary>
    /// Builds the counter anchored at <paramref name="anchor"/> of its parent and returns the coin (a collector
    /// point). It shows the balance unless <paramref name="showsBalance"/> is false (its "Amount" label is then the caller's).
    /// </summary>
    public static Image Build(Transform parent, Vector2 anchor, Vector2 position, bool showsBalance = true)
    {
        var pill = HudParts.Pill(parent, "Balance", new Vector2(WIDTH, HEIGHT), anchor, position);

        var coin = UiParts.AddPicture(pill.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(-WIDTH * 0.5f + COIN * 0.45f, 0f), COIN);

        var amount = UiParts.AddLabel(pill.Transform, "Amount", TEXT, new Vector2(COIN * 0.45f, 1f), new Vector2(WIDTH - COIN * 1.4f, HEIGHT));
        amount.Alignment = Alignment.MiddleLeft;
        amount.Color = new Color(1f, 0.9f, 0.45f);
        if (showsBalance) amount.GameObject.AddComponent<CurrencyBallance>();
        return coin;
    }
}
