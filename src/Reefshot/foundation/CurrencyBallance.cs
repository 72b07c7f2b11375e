using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>Shows the coin balance on the label of its object, refreshed on every balance change.</summary>
public sealed class CurrencyBallance : Component
{
    Label label;

    protected internal override void Start()
    {
        label = GetComponent<Label>();
        OnBalanceChanged();
        CurrencyController.onBalanceChanged += OnBalanceChanged;
    }

    protected internal override void OnDestroy() => CurrencyController.onBalanceChanged -= OnBalanceChanged;

    void OnBalanceChanged()
    {
        if (label != null) label.Text = NumberText.Of(CurrencyController.GetBalance());
    }
}
