using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Shows the coin balance on the label of its object, refreshed on every balance change. Every shot and
/// every kill moves the balance, so the texts of the values around it are made when the scene loads.
/// </summary>
public sealed class CurrencyBallance : Component
{
    CountUpLabel counter;

    /// <summary>The number on the counter, which trails the balance while caught coins are flying in.</summary>
    public CountUpLabel Counter => counter ??= GetComponent<Label>() is { } label ? CountUpLabel.Of(label) : null;

    protected override void Start()
    {
        NumberText.WarmAround(CurrencyController.GetBalance());
        OnBalanceChanged();
        CurrencyController.onBalanceChanged += OnBalanceChanged;
    }

    protected override void OnDestroy() => CurrencyController.onBalanceChanged -= OnBalanceChanged;

    void OnBalanceChanged()
    {
        Counter?.Show(CurrencyController.GetBalance());
    }
}
