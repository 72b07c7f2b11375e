using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Tells the player, once per session, that the balance holds all it can and a credit was cut short.</summary>
public sealed class FullPurseNotice : OnceNotice
{
    protected override bool Due() => CurrencyController.PurseFull;

    protected override string Text() => Localization.Get("PurseFull", CoinRange.MOST);
}
