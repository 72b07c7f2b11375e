using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Shows the coin balance on the label of its object, refreshed on every balance change. Every shot and
/// every kill moves the balance, so the texts of the values around it are made when the scene loads.
/// </summary>
public sealed class CurrencyBallance : Component
{
    Label label;

    protected internal override void Start()
    {
        label = GetComponent<Label>();
        NumberText.WarmAround(CurrencyController.GetBalance());
        OnBalanceChanged();
        CurrencyController.onBalanceChanged += OnBalanceChanged;
    }

    protected internal override void OnDestroy() => CurrencyController.onBalanceChanged -= OnBalanceChanged;

    void OnBalanceChanged()
    {
        if (label != null) label.Text = NumberText.Of(CurrencyController.GetBalance());
    }
}
